using System.Numerics;
using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>
/// One depth mark on the cross-section: its depth in metres and in feet as written in the scene ("." between
/// digit groups, e.g. "11.000"), shown in the chosen unit with the language's digit-group mark, and its guide
/// line, which is longer while the information panel is out of the way.
/// </summary>
public sealed class OceanLayerDepthText : Behaviour
{
    public static readonly Vector2 CollapsedSize = new(1160, 50), ExpandedSize = new(1500, 50);
    public const float CollapsedX = 780, ExpandedX = 950, SlideSeconds = 0.5f;

    public string meterValue = "";
    public string feetValue = "";
    public RectTransform? line;
    public Text? thisText;

    protected override void Start() => thisText ??= GetComponent<Text>();

    public void SetMeterValue() => Show(meterValue, DepthFormat.M);

    public void SetFeetValue() => Show(feetValue, DepthFormat.FT);

    public void CollapseText() => Slide(CollapsedSize, CollapsedX);

    public void ExpandText() => Slide(ExpandedSize, ExpandedX);

    /// <summary>
    /// The mark's text: the digit groups joined with <paramref name="groupMark"/>, a space and the unit. Every
    /// group is kept, so a value with more than one "." still reads as its whole number.
    /// </summary>
    public static string Format(string value, string groupMark, string unit) =>
        string.Join(groupMark, (value ?? "").Split('.')) + " " + unit;

    private void Show(string value, DepthFormat unit)
    {
        thisText ??= GetComponent<Text>();
        if (thisText is null) return;
        thisText.text = Format(value, LanguageController.GetTranslation(Enum.TextType.UI, Config.OKEY_DOT), DepthUnits.Suffix(unit));
    }

    private void Slide(Vector2 size, float x)
    {
        if (line is null) return;
        line.DOSizeDelta(size, SlideSeconds);
        line.DOAnchorPosX(x, SlideSeconds);
    }
}
