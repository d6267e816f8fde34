namespace Marlune.Desktop.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void Render_catalogue_takes_its_folder_and_is_listed_in_the_help()
    {
        var options = CommandLine.Parse(["--render-catalogue", "/tmp/cat", "--size", "800x600"]);

        Assert.Equal("/tmp/cat", options.RenderCatalogueDir);
        Assert.Equal((800, 600), (options.Width, options.Height));
        Assert.Null(CommandLine.Parse([]).RenderCatalogueDir);
        Assert.Contains("--render-catalogue DIR", CommandLine.Usage);
    }

    [Fact]
    public void Render_catalogue_without_a_folder_is_refused_and_the_program_says_so()
    {
        Assert.Throws<FormatException>(() => CommandLine.Parse(["--render-catalogue"]));
        Assert.Equal(2, Program.Main(["--render-catalogue"]));
    }

    [Fact]
    public void Full_quality_turns_adaptive_quality_off_and_is_listed_in_the_help()
    {
        Assert.False(CommandLine.Parse(["--full-quality"]).AdaptiveQuality);
        Assert.Contains("--full-quality", CommandLine.Usage);
    }
}
