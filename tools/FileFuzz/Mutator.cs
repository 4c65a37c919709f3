using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace FileFuzz;

/// <summary>
/// Damages a JSON file as a hostile user would: flipped bits, a cut, escaped halves of surrogate
/// pairs, numbers no writer makes, a value of the wrong kind, deep nesting, and the same inside a
/// string that holds JSON of its own. Seeded, so a case can be made again from its number.
/// </summary>
public static class Mutator
{
    static readonly string[] HalfPairs = { "\\ud800", "\\udbff", "\\udc00", "\\udfff", "\\ud83d\\u0041", "\\ud800\\ud800", "\\udc00\\ud800" };

    static readonly string[] Numbers =
    {
        "1e308", "-1e308", "1e400", "-1e400", "1e39", "-1", "-0", "0", "1e-400", "2147483648", "-2147483649",
        "9223372036854775808", "-9223372036854775809", "99999999999999999999999", "NaN", "Infinity", "-Infinity",
        "0x10", "1.5", "3155378976000000000", "-3155378976000000000", "4294967296",
    };

    static readonly Regex Number = new(@"-?\d+(\.\d+)?([eE][+-]?\d+)?", RegexOptions.CultureInvariant);

    public static readonly string[] Kinds = { "flip", "cut", "half-pair", "number", "kind", "deep", "inner" };

    /// <summary>One to three mutations of <paramref name="file"/>; <paramref name="how"/> names them.</summary>
    public static byte[] Mutate(byte[] file, Random rng, out string how)
    {
        var names = new List<string>();
        int count = 1 + rng.Next(3);
        for (int i = 0; i < count; i++)
        {
            var kind = Kinds[rng.Next(Kinds.Length)];
            names.Add(kind);
            file = Apply(kind, file, rng);
        }
        how = string.Join("+", names);
        return file;
    }

    static byte[] Apply(string kind, byte[] file, Random rng)
    {
        // A key damaged by an earlier mutation cannot be walked as a tree: the bits are flipped instead.
        try { return ApplyKind(kind, file, rng); }
        catch (InvalidOperationException) { return Flip(file, rng); }
    }

    static byte[] ApplyKind(string kind, byte[] file, Random rng) => kind switch
    {
        "flip" => Flip(file, rng),
        "cut" => file.Length == 0 ? file : file[..rng.Next(file.Length)],
        "half-pair" => Text(HalfPair(Encoding.UTF8.GetString(file), rng)),
        "number" => Text(HostileNumber(Encoding.UTF8.GetString(file), rng)),
        "kind" => Text(WrongKind(Encoding.UTF8.GetString(file), rng)),
        "deep" => Text(Deep(Encoding.UTF8.GetString(file), rng)),
        _ => Text(Inner(Encoding.UTF8.GetString(file), rng)),
    };

    static byte[] Text(string s) => Encoding.UTF8.GetBytes(s);

    static byte[] Flip(byte[] file, Random rng)
    {
        if (file.Length == 0) return new[] { (byte)rng.Next(256) };
        var copy = (byte[])file.Clone();
        for (int n = 1 + rng.Next(4); n > 0; n--) copy[rng.Next(copy.Length)] ^= (byte)(1 << rng.Next(8));
        return copy;
    }

    /// <summary>An escaped half of a surrogate pair just inside a string (a key, a kind or a value).</summary>
    static string HalfPair(string text, Random rng)
    {
        var quotes = new List<int>();
        for (int i = 0; i < text.Length; i++) if (text[i] == '"') quotes.Add(i);
        var pair = HalfPairs[rng.Next(HalfPairs.Length)];
        if (quotes.Count == 0) return "\"" + pair + "\"" + text;
        int at = quotes[rng.Next(quotes.Count)] + 1;
        // Inside a string that holds JSON the escape must itself be escaped to reach the inner reader.
        if (rng.Next(3) == 0) pair = pair.Replace("\\", "\\\\", StringComparison.Ordinal);
        return text[..at] + pair + text[at..];
    }

    static string HostileNumber(string text, Random rng)
    {
        var found = Number.Matches(text);
        var number = Numbers[rng.Next(Numbers.Length)];
        if (found.Count == 0) return text.Length == 0 ? number : text.Insert(rng.Next(text.Length), number);
        var m = found[rng.Next(found.Count)];
        return text[..m.Index] + number + text[(m.Index + m.Length)..];
    }

    static JsonNode? Parse(string text)
    {
        try { return JsonNode.Parse(text, documentOptions: new System.Text.Json.JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = System.Text.Json.JsonCommentHandling.Skip }); }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException or ArgumentException) { return null; }
    }

    static List<JsonNode?> Nodes(JsonNode root)
    {
        var all = new List<JsonNode?>();
        void Walk(JsonNode? node)
        {
            all.Add(node);
            if (node is JsonObject o) foreach (var (_, v) in o) Walk(v);
            else if (node is JsonArray a) foreach (var v in a) Walk(v);
        }
        Walk(root);
        return all;
    }

    static JsonNode? AnyKind(Random rng) => rng.Next(10) switch
    {
        0 => new JsonArray(),
        1 => new JsonObject(),
        2 => JsonValue.Create("text"),
        3 => JsonValue.Create(0),
        4 => JsonValue.Create(-1),
        5 => null,
        6 => JsonValue.Create(true),
        7 => JsonNode.Parse("1e308"),
        8 => new JsonArray(new JsonArray(JsonValue.Create(1))),
        _ => new JsonObject { ["a"] = new JsonObject() },
    };

    /// <summary>The text with one value (the whole file included) replaced; null when the file is no JSON.</summary>
    static string? Replace(string text, Random rng, Func<JsonNode?, JsonNode?> make)
    {
        var root = Parse(text);
        if (root == null) return null;
        var nodes = Nodes(root);
        var target = nodes[rng.Next(nodes.Count)];
        var replacement = make(target);
        if (target == null || target.Parent == null) return replacement?.ToJsonString() ?? "null";
        switch (target.Parent)
        {
            case JsonObject o:
                o[target.GetPropertyName()] = replacement;
                break;
            case JsonArray a:
                a[target.GetElementIndex()] = replacement;
                break;
        }
        return root.ToJsonString();
    }

    static string WrongKind(string text, Random rng) => Replace(text, rng, _ => AnyKind(rng)) ?? "[" + text + "]";

    static string Deep(string text, Random rng)
    {
        int depth = new[] { 65, 200, 5000, 100_000 }[rng.Next(4)];
        bool arrays = rng.Next(2) == 0;
        var open = arrays ? new StringBuilder().Insert(0, "[", depth).ToString() : new StringBuilder().Insert(0, "{\"a\":", depth).ToString();
        var close = new string(arrays ? ']' : '}', depth);
        const string Mark = "__deep__";
        var marked = Replace(text, rng, _ => JsonValue.Create(Mark));
        return marked == null ? open + close + text : marked.Replace("\"" + Mark + "\"", open + close, StringComparison.Ordinal);
    }

    /// <summary>A string value that holds JSON of its own (a record kept in the settings) mutated inside.</summary>
    static string Inner(string text, Random rng)
    {
        var root = Parse(text);
        if (root == null) return HostileNumber(text, rng);
        var holders = Nodes(root).Where(n => n is JsonValue v && v.TryGetValue<string>(out var s) && s.TrimStart().StartsWith('{')).ToList();
        if (holders.Count == 0) return HostileNumber(text, rng);
        var holder = holders[rng.Next(holders.Count)]!;
        var inner = holder.GetValue<string>();
        var kind = new[] { "half-pair", "number", "kind", "deep", "cut" }[rng.Next(5)];
        var mutated = Encoding.UTF8.GetString(Apply(kind, Encoding.UTF8.GetBytes(inner), rng));
        var replacement = JsonValue.Create(mutated);
        switch (holder.Parent)
        {
            case JsonObject o: o[holder.GetPropertyName()] = replacement; break;
            case JsonArray a: a[holder.GetElementIndex()] = replacement; break;
            default: return replacement.ToJsonString();
        }
        return root.ToJsonString();
    }
}
