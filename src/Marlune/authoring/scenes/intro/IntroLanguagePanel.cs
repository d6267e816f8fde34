using System.Numerics;
using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>
/// The start panel's flag button and the language panel that folds out below it: one row per language with
/// its flag, its name and a check mark on the current one.
/// </summary>
internal static class IntroLanguagePanel
{
    private const float RowHeight = 60;
    private static readonly Vector2 ButtonSize = new(84, 60);
    private static readonly Vector2 Corner = new(24, -24);
    private static readonly Vector2 Unfolded = new(320, 3 * RowHeight + 36);

    private static readonly (Enum.Language Language, string Flag, string Key, string Name)[] Languages =
    [
        (Enum.Language.ENGLISH, "flag-us", "language_english", "English (US)"),
        (Enum.Language.ENGLISH_UK, "flag-uk", "language_english_uk", "English (UK)"),
        (Enum.Language.BAHASA, "flag-id", "language_bahasa", "Bahasa Indonesia"),
    ];

    public static LanguagePanelUI Build(RectTransform parent)
    {
        var button = UiBuild.Picture(parent, "ButtonLanguage", UiPlace.At(UiCorner.TopLeft, ButtonSize.X, ButtonSize.Y, Corner.X, -Corner.Y),
            UiBuild.BodyColour(ButtonStyle.Icon), takesPointer: true).gameObject.AddComponent<Button>(b => b.transition = Transition.ColorTint);
        button.targetGraphic = button.gameObject.GetComponent<Image>();
        var flag = UiBuild.Icon(button.transform, "Flag", "flag-us", UiPlace.Fill(12, 12, 12, 12), Color.white);
        var icon = flag.gameObject.AddComponent<LanguageButton>(b => b.thisImage = flag);
        UiBuild.AddTooltip(button.gameObject, "language_button", "Language");

        // Folded, the panel is a point at the button's lower edge; unfolded, it hangs below the button.
        var folded = Corner + new Vector2(ButtonSize.X / 2, -ButtonSize.Y);
        var unfolded = Corner + new Vector2(0, -ButtonSize.Y - 10);
        var panel = UiBuild.Panel(parent, "LanguagePanel", new UiPlace(new(0, 1), new(0, 1), new(0, 1), folded, Vector2.Zero));
        panel.gameObject.AddComponent<RectMask2D>();
        panel.transform.localScale = Vector3.Zero;

        var rows = new LanguageChooseButtonUI[Languages.Length];
        for (int i = 0; i < Languages.Length; i++) rows[i] = Row(panel.transform, i);

        var ui = panel.gameObject.AddComponent<LanguagePanelUI>(p =>
        {
            p._langChooseBtn = rows;
            p._langButtonIcon = icon;
            p._initPos = folded;
            p._initDeltaSize = Vector2.Zero;
            p._targetPos = unfolded;
            p._targetDeltaSize = Unfolded;
        });
        foreach (var row in rows) row.gameObject.GetComponent<Button>()!.onClick.AddListener(row.Select);
        button.onClick.AddListener(ui.ShowPanel);
        panel.gameObject.SetActive(false);
        return ui;
    }

    // One language: a light row at its fixed place from the panel's top, so it is clipped, not squeezed, while the panel grows.
    private static LanguageChooseButtonUI Row(Transform panel, int index)
    {
        var (language, flagIcon, key, name) = Languages[index];
        var place = new UiPlace(new(0, 1), new(0, 1), new(0, 1), new Vector2(18, -18 - index * RowHeight), new Vector2(284, RowHeight - 8));
        var body = UiBuild.Picture(panel, "Language " + language, place, UiColors.IconBody, takesPointer: true);
        var button = body.gameObject.AddComponent<Button>(b =>
        {
            b.targetGraphic = body;
            b.transition = Transition.ColorTint;
        });
        UiBuild.Icon(body.transform, "Flag", flagIcon, UiPlace.At(UiCorner.Left, 54, 36, 10, 0), Color.white);
        UiBuild.Label(body.transform, "Name", key, name, UiPlace.Fill(76, 0, 44, 0), TextRole.Button, TextAnchor.MiddleLeft);
        var check = UiBuild.Icon(body.transform, "Selected", "check", UiPlace.At(UiCorner.Right, 28, 28, 10, 0), UiColors.Coral);
        return body.gameObject.AddComponent<LanguageChooseButtonUI>(b =>
        {
            b._lang = language;
            b._uiUnselect = check.gameObject;
        });
    }
}
