namespace Engine.Raylib.Tests.Demo;

using Engine.Showcase;
using Raylib_cs;

/// <summary>The showcase's painted skins and sand, uploaded as raylib textures for the demo.</summary>
internal static class DemoTextures
{
    public static Texture2D Paint(int width, int height, ShowcasePictures.Painter paint)
        => TextureUpload.FromRgba(ShowcasePictures.PaintRgba(width, height, paint), width, height, wrap: TextureWrap.Repeat);
}
