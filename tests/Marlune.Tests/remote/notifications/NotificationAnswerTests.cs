using System.Text;
using HalvrenKit;

namespace Marlune.Tests.Remote.Notifications;

/// <summary>Reading the notification service's answer: what is kept, what is skipped, and what is no answer at all.</summary>
public sealed class NotificationAnswerTests
{
    private const string Popup = """{ "id": "a", "type": "POPUP", "title": "A", "messages": ["one", "two"], "image": "http://h/p/a.png", "button_text": "Go", "url": "https://x.org" }""";

    private static string Answer(params string[] entries) => $$"""{ "id": 3, "success": true, "messages": ["OK"], "data": [{{string.Join(",", entries)}}] }""";

    [Fact]
    public void Every_field_is_read_by_its_exact_name_and_the_text_joins_the_messages()
    {
        var answer = NotificationDataJSON.Parse(Answer(Popup, """{ "id": "b", "type": "LIST", "extra": {"x": 1} }"""))!;

        Assert.Equal(3, answer.id);
        Assert.True(answer.success);
        var a = answer.data[0];
        Assert.Equal(("a", "A", "one. two", "Go", "https://x.org", "a.png"), (a.id, a.title, a.Text, a.button_text, a.url, a.ImageFileName));
        Assert.True(a.IsPopup);
        // Missing keys keep their defaults; unknown ones are ignored.
        var b = answer.data[1];
        Assert.True(b.IsList);
        Assert.Equal(("", null, 0L), (b.Text, b.title, b.started_at));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("\"text\"")]
    [InlineData("{ \"data\": [")]
    public void A_body_that_is_not_an_answer_gives_none(string body) => Assert.Null(NotificationDataJSON.Parse(body));

    [Theory]
    [InlineData("""{ "id": 7, "type": "POPUP" }""")]
    [InlineData("""{ "id": "c", "type": "POPUP", "messages": "not a list" }""")]
    [InlineData("""{ "id": "c", "type": "POPUP", "started_at": "soon" }""")]
    [InlineData("""{ "id": "c", "type": ["POPUP"] }""")]
    [InlineData("12")]
    [InlineData("null")]
    public void An_entry_with_a_wrong_type_is_skipped_and_the_others_are_kept(string bad)
    {
        var answer = NotificationDataJSON.Parse(Answer(Popup, bad, Popup.Replace("\"a\"", "\"z\"")))!;
        Assert.Equal(["a", "z"], answer.data.Select(n => n.id));
    }

    [Fact]
    public void Ten_thousand_entries_keep_the_first_hundred()
    {
        var body = new StringBuilder("{\"data\":[");
        for (int i = 0; i < 10_000; i++) body.Append(i > 0 ? "," : "").Append($"{{\"id\":\"n{i}\",\"type\":\"LIST\",\"title\":\"T{i}\"}}");
        var answer = NotificationDataJSON.Parse(body.Append("]}").ToString())!;

        Assert.Equal(NotificationDataJSON.MaxNotifications, answer.data.Length);
        Assert.Equal("n0", answer.data[0].id);
        Assert.Equal("n99", answer.data[^1].id);
    }

    [Theory]
    [InlineData("popup", false, false)]
    [InlineData("List", false, false)]
    [InlineData("POPUP ", false, false)]
    [InlineData("POPUP", true, false)]
    [InlineData("LIST", false, true)]
    public void The_kind_is_compared_exactly(string type, bool popup, bool list)
    {
        var n = new NotificationJSON { type = type };
        Assert.Equal((popup, list), (n.IsPopup, n.IsList));
    }

    [Theory]
    [InlineData("http://host/storage/pictures/manta.png", "manta.png")]
    [InlineData("http://host/a/b/manta.png?size=2#top", "manta.png")]
    [InlineData("http://host/a/my%20fish.png", "my fish.png")]
    [InlineData("http://host/a/..%2F..%2Fsecret", "")]
    [InlineData("http://host/a/.hidden", "")]
    [InlineData("http://host/", "")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void A_picture_is_kept_under_its_last_path_component_when_that_is_a_plain_name(string? url, string name) =>
        Assert.Equal(name, NotificationPictures.FileNameOf(url));
}
