namespace Engine.Raylib.Tests.Support;

using InkColor = Engine.Color;

/// <summary>An icon registered the way an app registers its own: red above white, in its own colours.</summary>
internal static class TwoToneIcon
{
    public const string Name = "two-tone";

    public static string Register()
    {
        IconPainters.Register(Name, k =>
        {
            k.Ink = InkColor.FromHex("#CE1126");
            k.Rect(0.04f, 0.19f, 0.92f, 0.31f);
            k.Ink = InkColor.white;
            k.Rect(0.04f, 0.5f, 0.92f, 0.31f);
        }, keepsColours: true);
        return Name;
    }
}
