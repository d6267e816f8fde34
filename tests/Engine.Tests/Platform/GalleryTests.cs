using Engine.Testing;

namespace Engine.Tests.Platform;

public sealed class GalleryTests : IDisposable
{
    private static readonly byte[] pngA = { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 1, 1, 1 };
    private static readonly byte[] pngB = { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 2, 2, 2 };
    private static readonly byte[] jpeg = { 0xFF, 0xD8, 0xFF, 0xE0, 3, 3 };
    private readonly IdentityScope identity = new(IdentityScope.Sample);
    private readonly TestHost host = new();

    public void Dispose()
    {
        host.Dispose();
        identity.Dispose();
    }

    private static string PicturesFolder => Path.Combine(HeadlessGallery.Root, "Pictures", "Marlune");

    private (bool Ok, string? Path, int Thread) Save(Action<Action<bool, string?>> start)
    {
        (bool, string?, int)? answer = null;
        start((ok, path) => answer = (ok, path, Environment.CurrentManagedThreadId));
        Assert.True(RealTime.StepUntil(host, () => answer is not null));
        return answer!.Value;
    }

    private (bool Ok, string? Path, int Thread) SaveImage(byte[] bytes, string name, string? album = null) =>
        Save(cb => host.World.Services.Gallery.SaveImage(bytes, album, name, cb));

    [Fact]
    public void A_save_never_replaces_an_existing_file_and_answers_on_the_main_thread()
    {
        Directory.CreateDirectory(PicturesFolder);
        string existing = Path.Combine(PicturesFolder, "photo.png");
        File.WriteAllBytes(existing, pngA);

        var first = SaveImage(pngB, "photo.png");
        var second = SaveImage(pngB, "photo.png");

        Assert.True(first.Ok && second.Ok);
        Assert.Equal(Environment.CurrentManagedThreadId, first.Thread);
        Assert.Equal(Path.Combine(PicturesFolder, "photo (2).png"), first.Path);
        Assert.Equal(Path.Combine(PicturesFolder, "photo (3).png"), second.Path);
        Assert.Equal(pngA, File.ReadAllBytes(existing));
        Assert.Equal(pngB, File.ReadAllBytes(first.Path!));
        // Nothing half-written is left behind.
        Assert.Equal(3, Directory.GetFiles(PicturesFolder, "*", SearchOption.AllDirectories).Length);
    }

    [Theory]
    [InlineData("photo", "photo.png")]
    [InlineData("photo.PNG", "photo.png")]
    [InlineData("photo.jpg", "photo.jpg.png")]       // the name follows the content
    [InlineData("../../etc/passwd", "_.._etc_passwd.png")]
    [InlineData("a/b\\c:d*e?f", "a_b_c_d_e_f.png")]
    [InlineData("  .hidden  ", "hidden.png")]
    [InlineData("x\u0001y\nz", "x_y_z.png")]
    [InlineData("CON", "_CON.png")]
    [InlineData("...", null)]                         // nothing left: a dated name
    public void Picture_names_are_sanitised(string given, string? expected)
    {
        var result = SaveImage(pngA, given);
        Assert.True(result.Ok);
        string stored = Path.GetFileName(result.Path!);
        if (expected is null) Assert.Matches(@"^Marlune_\d{8}_\d{6}\.png$", stored);
        else Assert.Equal(expected, stored);
        Assert.Equal(PicturesFolder, Path.GetDirectoryName(result.Path));
    }

    [Fact]
    public void A_very_long_name_is_cut_and_a_jpeg_keeps_its_own_extension()
    {
        var longName = SaveImage(pngA, new string('n', 300));
        Assert.Equal(new string('n', 100) + ".png", Path.GetFileName(longName.Path));
        var photo = SaveImage(jpeg, "snap.jpeg");
        Assert.Equal("snap.jpeg", Path.GetFileName(photo.Path));
    }

    [Theory]
    [InlineData("Sea Trip", "Sea Trip")]
    [InlineData("../../outside", "_.._outside")]
    [InlineData("Marlune", null)]
    [InlineData("", null)]
    public void An_album_is_a_sanitised_folder_inside_the_app_folder(string album, string? folder)
    {
        var result = SaveImage(pngA, "a", album);
        string expected = folder is null ? PicturesFolder : Path.Combine(PicturesFolder, folder);
        Assert.Equal(Path.Combine(expected, "a.png"), result.Path);
    }

    [Fact]
    public void Bytes_that_are_no_picture_are_refused_and_nothing_is_written()
    {
        var result = SaveImage(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 }, "junk");
        Assert.False(result.Ok);
        Assert.Null(result.Path);
        Assert.False(Directory.Exists(PicturesFolder) && Directory.EnumerateFiles(PicturesFolder).Any());
        Assert.True(host.Log.Contains("neither PNG nor JPEG"));
    }

    [Fact]
    public void A_refusing_gallery_reports_failure()
    {
        ((FolderGallery)host.World.Services.Gallery).Refuse = true;
        Assert.False(SaveImage(pngA, "a").Ok);
    }

    [Fact]
    public void A_video_is_copied_and_the_recording_stays_where_it_was()
    {
        string recording = Path.Combine(host.DataDir, "rec-1234.mp4");
        File.WriteAllBytes(recording, new byte[] { 0, 0, 0, 0x18, 0x66, 0x74, 0x79, 0x70 });
        var gallery = host.World.Services.Gallery;
        var first = Save(cb => gallery.SaveVideo(recording, null, "Marlune_clip", cb));
        var second = Save(cb => gallery.SaveVideo(recording, null, "Marlune_clip.mp4", cb));
        var missing = Save(cb => gallery.SaveVideo(Path.Combine(host.DataDir, "gone.mp4"), null, "x", cb));

        string videos = Path.Combine(HeadlessGallery.Root, "Videos", "Marlune");
        Assert.Equal(Path.Combine(videos, "Marlune_clip.mp4"), first.Path);
        Assert.Equal(Path.Combine(videos, "Marlune_clip (2).mp4"), second.Path);
        Assert.True(File.Exists(recording));
        Assert.Equal(File.ReadAllBytes(recording), File.ReadAllBytes(first.Path!));
        Assert.False(missing.Ok);
    }

    [Fact]
    public void The_desktop_gallery_writes_into_the_users_pictures_folder()
    {
        string pictures = Path.Combine(host.DataDir, "MyPictures");
        string? before = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
        Environment.SetEnvironmentVariable("XDG_PICTURES_DIR", pictures);
        try
        {
            var gallery = new DesktopGallery();
            var result = Save(cb => gallery.SaveImage(pngA, null, "shot", cb));
            Assert.Equal(Path.Combine(pictures, "Marlune", "shot.png"), result.Path);
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_PICTURES_DIR", before);
        }
    }

    [Theory]
    [InlineData("a full disk")]
    [InlineData("a file where the folder should be")]
    public void A_gallery_that_cannot_take_the_video_fails_and_leaves_nothing_half_written(string situation)
    {
        using var disk = situation == "a full disk" ? SmallDisk.TryMount("64k") : null;
        if (situation == "a full disk" && disk is null) return; // mounting is not allowed here; a refusing gallery is tested above
        string root = disk?.Path ?? Path.Combine(host.DataDir, "NotAFolder");
        if (disk is null) File.WriteAllText(root, "a file");
        string recording = Path.Combine(host.DataDir, "rec-big.mp4");
        File.WriteAllBytes(recording, new byte[300_000]);
        string? before = Environment.GetEnvironmentVariable("XDG_VIDEOS_DIR");
        Environment.SetEnvironmentVariable("XDG_VIDEOS_DIR", root);
        try
        {
            var gallery = new DesktopGallery();
            var result = Save(cb => gallery.SaveVideo(recording, null, "clip", cb));
            Assert.False(result.Ok);
            if (disk is not null) Assert.Empty(Directory.GetFiles(disk.Path, "*", SearchOption.AllDirectories));
            Assert.True(File.Exists(recording));
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_VIDEOS_DIR", before);
        }
    }
}
