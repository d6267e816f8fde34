using System.Text.RegularExpressions;

namespace Marlune.Tests.Localisation;

/// <summary>
/// How hard an English text is to read: sentences, words and the Flesch-Kincaid grade
/// (0.39 words per sentence + 11.8 syllables per word - 15.59), with syllables counted by vowel groups.
/// A number counts as two syllables, about what "seventy" or "1,000" is read as.
/// </summary>
internal static partial class ReadingGrade
{
    public static IReadOnlyList<string> Sentences(string text) =>
        SentenceEnd().Split(text.Trim()).Where(s => s.Length > 0).ToList();

    public static IReadOnlyList<string> Words(string text) => WordPattern().Matches(text).Select(m => m.Value).ToList();

    public static double Grade(string text)
    {
        var words = Words(text);
        double syllables = words.Sum(Syllables);
        return 0.39 * words.Count / Sentences(text).Count + 11.8 * syllables / words.Count - 15.59;
    }

    public static int Syllables(string word)
    {
        if (word.Any(char.IsDigit)) return 2;
        string w = NotALetter().Replace(word.ToLowerInvariant(), "");
        if (w.Length == 0) return 0;
        if (w.Length <= 3) return 1;
        w = SilentEnding().Replace(w, "");
        w = LeadingY().Replace(w, "");
        return Math.Max(1, VowelGroup().Matches(w).Count);
    }

    [GeneratedRegex(@"(?<=[.!?])\s+")]
    private static partial Regex SentenceEnd();

    [GeneratedRegex(@"[\p{L}\p{N}][\p{L}\p{N}'’,.-]*")]
    private static partial Regex WordPattern();

    [GeneratedRegex("[^a-z]")]
    private static partial Regex NotALetter();

    [GeneratedRegex("(?:[^laeiouy]es|ed|[^laeiouy]e)$")]
    private static partial Regex SilentEnding();

    [GeneratedRegex("^y")]
    private static partial Regex LeadingY();

    [GeneratedRegex("[aeiouy]{1,2}")]
    private static partial Regex VowelGroup();
}
