namespace Engine.Tests.Speech;

public sealed class SentencesTests
{
    [Theory]
    [InlineData("", new string[0])]
    [InlineData("   ", new string[0])]
    [InlineData("One fish. Two fish!", new[] { "One fish.", "Two fish!" })]
    [InlineData("No stop at the end", new[] { "No stop at the end" })]
    [InlineData("It said \"hello.\" Then it swam.", new[] { "It said \"hello.\"", "Then it swam." })]
    [InlineData("Really?! Yes… it is.", new[] { "Really?!", "Yes…", "it is." })]
    [InlineData("3.5 m long. Wide", new[] { "3.5 m long.", "Wide" })]
    [InlineData("Line one\nLine two", new[] { "Line one", "Line two" })]
    public void Texts_are_cut_after_sentence_ends_and_at_line_breaks(string text, string[] expected) =>
        Assert.Equal(expected, Sentences.Split(text));
}
