/*
 * Loads the word list into a shared set on the first check, then looks for each entry as a
 * case-insensitive substring of the name. List entries and names both lose their whitespace first,
 * so spacing can't hide a match.
 */
using Engine;

namespace Zr;

/// <summary>Checks names against the list of forbidden words of the "ForbiddenWords" text resource.</summary>
public static class ForbiddenWords
{
    // Read again from the resource a world registers.
    static ForbiddenWords() => ProcessState.Join(typeof(ForbiddenWords), () => words.Clear());

    public const string ResourceName = "ForbiddenWords";
    const char IdeographicComma = '\u3001';

    public static readonly HashSet<string> words = new();

    static void Load()
    {
        var text = Resources.LoadText(ResourceName);
        if (text == null) return;
        using var reader = new StringReader(text);
        string? line;
        while ((line = reader.ReadLine()) != null)
        {
            // Blank lines and lines starting with "--" hold no words.
            if (line.Length == 0 || line.StartsWith("--", StringComparison.Ordinal)) continue;
            foreach (var part in line.Split(IdeographicComma))
            {
                var word = WithoutWhitespace(part);
                // An empty entry would be found in every name and forbid them all.
                if (word.Length > 0) words.Add(word);
            }
        }
    }

    static string WithoutWhitespace(string s)
    {
        var chars = new System.Text.StringBuilder(s.Length);
        foreach (var c in s) if (!char.IsWhiteSpace(c)) chars.Append(c);
        return chars.ToString();
    }

    public static bool isForbidden(string? word)
    {
        // An empty set means not loaded yet; if the resource is missing, the next call tries
        // again.
        if (words.Count == 0) Load();
        if (string.IsNullOrEmpty(word)) return false;
        var compact = WithoutWhitespace(word);
        foreach (var w in words)
            if (compact.Contains(w, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    public static string CheckedName(string name, string nameWhileForbiden) => isForbidden(name) ? nameWhileForbiden : name;
}
