namespace Engine.Raylib.Ui;

using Raylib_cs;

/// <summary>How a rounded panel looks: a vertical fill gradient, optional border, corner radius and shadow.</summary>
public readonly record struct PanelPaint(Color FillTop, Color FillBottom, Color Border, float BorderWidth, float Radius, ShadowStyle Shadow)
{
    public PanelPaint WithFill(Color color) => this with { FillTop = color, FillBottom = color };
}
