using Engine;

namespace HalvrenKit;

/// <summary>The flag of the current language, on the icon of its own object; refreshed when enabled and by <see cref="ChangeFlag"/>.</summary>
public sealed class LanguageButton : Behaviour
{
    public string usFlag = "flag-us";
    public string ukFlag = "flag-uk";
    public string indonesiaFlag = "flag-id";

    public IconImage? thisImage;

    protected override void Awake() => thisImage ??= GetComponent<IconImage>();

    protected override void OnEnable() => ChangeFlag();

    public void ChangeFlag()
    {
        if (thisImage is null) return;
        thisImage.icon = FlagOf(LanguageController.GetCurrentLanguage());
    }

    public string FlagOf(Enum.Language language) => language switch
    {
        Enum.Language.ENGLISH_UK => ukFlag,
        Enum.Language.BAHASA => indonesiaFlag,
        _ => usFlag,
    };
}
