namespace CardPrinter.Tests;

public sealed class PrinterOptionsTests
{
    [Fact]
    public void Defaults_render_afresh_into_the_artifacts_folder()
    {
        var o = PrinterOptions.Parse([]);

        Assert.Equal(Path.Combine("artifacts", "cards"), o.OutputFolder);
        Assert.Null(o.PicturesFolder);
        Assert.False(o.Drawings || o.UpdateMarkers);
        Assert.Equal(MarkerFile.RepositoryPath, o.MarkersFile);
    }

    [Theory]
    [InlineData("--out")]
    [InlineData("--pictures")]
    [InlineData("--bogus")]
    [InlineData("--drawings", "--pictures", "/tmp/cat")]
    [InlineData("--prism-screen", "wide")]
    [InlineData("--prism-screen", "20")]
    [InlineData("--prism-screen", "240")]
    public void Bad_command_lines_are_refused_with_a_message(params string[] args)
    {
        Assert.Throws<FormatException>(() => PrinterOptions.Parse(args));
        Assert.Equal(2, Program.Main(args));
    }
}
