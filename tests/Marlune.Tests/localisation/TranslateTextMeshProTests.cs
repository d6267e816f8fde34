using Engine;
using Engine.Testing;
using HalvrenKit;
using Marlune.Tests.Remote;
using static HalvrenKit.Enum;

namespace Marlune.Tests.Localisation;

/// <summary>The rich-text label's settings: kept with the label, never applied to it, beside a translated label of the same key.</summary>
public sealed class TranslateTextMeshProTests : IDisposable
{
    private readonly TestHost host = new();

    public TranslateTextMeshProTests() => RemoteBed.RegisterTemplates();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_rich_label_keeps_the_text_it_was_given_while_a_plain_label_of_the_same_key_follows_the_language()
    {
        RemoteBed.WriteLocal("marlune_english_ui.json", Lexora.Ui(("button_ok", "OK")));
        RemoteBed.WriteLocal("marlune_bahasa_ui.json", Lexora.Ui(("button_ok", "Oke")));
        LanguageController.LoadTranslationFile(TextType.UI, "english", "");

        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        Text Label(string name) => GameObject.CreateUI(name, canvas.transform).AddComponent<Text>(t => t.text = "<b>typed</b>");
        var plain = Label("Plain");
        plain.gameObject.AddComponent<TranslateText>(t => t.key = "button_ok");
        var rich = Label("Rich");
        var settings = rich.gameObject.AddComponent<TranslateTextMeshPro>(t => t.key = "button_ok");
        host.Step();
        Assert.Equal(("OK", "<b>typed</b>"), (plain.text, rich.text));

        LanguageController.LoadTranslationFile(TextType.UI, "bahasa", "");
        TranslateText.RefreshAll();
        rich.gameObject.SetActive(false);
        rich.gameObject.SetActive(true);
        host.Step();

        Assert.Equal(("Oke", "<b>typed</b>"), (plain.text, rich.text));
        Assert.Equal((TextType.UI, "button_ok", "", false), (settings.type, settings.key, settings.productName, settings.isTranslated));
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
