namespace Engine;

/// <summary>Cuts a running text into sentences for speaking and captions: after ".", "!", "?" or "…" (with any closing quotes or brackets) followed by a space or a line break, and at line breaks.</summary>
public static class Sentences
{
    private const string Enders = ".!?…";
    private const string Closers = "\"'”’)]»";

    public static List<string> Split(string? text)
    {
        var found = new List<string>();
        if (string.IsNullOrWhiteSpace(text)) return found;
        int start = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            int end = -1;
            if (c is '\n' or '\r') end = i;
            else if (Enders.Contains(c))
            {
                int j = i + 1;
                while (j < text.Length && (Enders.Contains(text[j]) || Closers.Contains(text[j]))) j++;
                if (j >= text.Length || char.IsWhiteSpace(text[j])) { end = j; i = j - 1; }
            }
            if (end < 0) continue;
            Add(found, text[start..end]);
            start = end;
        }
        Add(found, text[start..]);
        return found;
    }

    private static void Add(List<string> found, string part)
    {
        string s = part.Trim();
        if (s.Length > 0) found.Add(s);
    }
}
