/*
 * Loads XML assets through a replaceable reader, keeps each parsed document by its path, and
 * resolves node paths one name at a time. Get finds the document with GetDoc, then Walk looks up
 * the first name in the current level's index and passes the remainder to that node. Doc and Node
 * build their index on first use, so only visited levels are indexed. Missing files, damaged XML
 * and unknown names give null rather than an exception.
 */
using Engine;
using System.Globalization;
using System.Xml;

namespace Qn.Extend;

/// <summary>Cached reads of XML configuration assets, looked up by slash-separated node paths.</summary>
public static class XML
{
    /// <summary>
    /// The reset also restores AssetReader, so a replaced reader does not outlive it.
    /// </summary>
    static XML() => ProcessState.Join(typeof(XML), () => { docs.Clear(); AssetReader = ReadThroughChannel; });

    public static readonly char[] PATH_SEPARATORS = { '/', '\\' };
    public static readonly Dictionary<string, Doc> docs = new();

    /// <summary>Reads an asset's text: the channel's reader, behind the core service.</summary>
    public static Func<string, string?> AssetReader { get; set; } = ReadThroughChannel;

    static string? ReadThroughChannel(string fileName)
    {
        // A missing CoreManager and an empty file both end as null, which GetDoc reports as no
        // file.
        var text = Qn.CoreManager.Instance?.getAssetsFileData(fileName) ?? "";
        return text.Length == 0 ? null : text;
    }

    public static Doc? GetDoc(string? filePath)
    {
        if (string.IsNullOrWhiteSpace(filePath)) return null;
        // The key is the exact path string, so two spellings of one path are parsed and kept
        // separately. A cached document is returned without asking AssetReader, even if the reader
        // has since been replaced.
        if (docs.TryGetValue(filePath, out var cached)) return cached;
        Engine.Log.Info("@@@@ Read xml file " + filePath);
        var text = AssetReader(filePath);
        if (string.IsNullOrWhiteSpace(text)) { Engine.Log.Error("XML: no file " + filePath); return null; }
        var xml = new XmlDocument();
        try { xml.LoadXml(text); }
        catch (XmlException ex) { Engine.Log.Error("XML: " + filePath + " is damaged: " + ex.Message); return null; }
        var doc = new Doc(xml);
        // Only a successful parse is stored; after a failure the next call reads the asset again.
        docs[filePath] = doc;
        return doc;
    }

    public static Node? Get(string? filePath, string? nodePath) => GetDoc(filePath)?.Get(nodePath);

    /// <summary>
    /// The index comes as a delegate so that a blank path returns before any index is built.
    /// </summary>
    static Node? Walk(string? path, Func<Dictionary<string, Node>> level)
    {
        if (string.IsNullOrWhiteSpace(path)) return null;
        // With "config/item/id", head is "config" and "item/id" goes on to that node. A leading or
        // trailing separator leaves an empty name, so the result is null.
        int cut = path.IndexOfAny(PATH_SEPARATORS);
        var head = cut < 0 ? path : path[..cut];
        if (!level().TryGetValue(head, out var node)) return null;
        return cut < 0 ? node : node.Get(path[(cut + 1)..]);
    }

    public sealed class Doc
    {
        public readonly XmlDocument xmlDoc;
        Dictionary<string, Node>? nodes;

        public Doc(XmlDocument xmlDoc) => this.xmlDoc = xmlDoc;

        public Node? Get(string? nodeNamePath) => Walk(nodeNamePath, Nodes);

        Dictionary<string, Node> Nodes()
        {
            if (nodes != null) return nodes;
            nodes = new Dictionary<string, Node>();
            // Paths start with the root element's name, since the document's own children form the
            // first level. Comments and the XML declaration are skipped.
            foreach (XmlNode child in xmlDoc.ChildNodes)
                if (child is XmlElement e) nodes[e.Name] = new Node(e, null);
            return nodes;
        }
    }

    public sealed class Node
    {
        public readonly XmlElement? xmlNode;
        public readonly XmlAttribute? xmlAttr;
        Dictionary<string, Node>? childNodes;

        public Node(XmlElement? element, XmlAttribute? attribute)
        {
            xmlNode = element;
            xmlAttr = attribute;
        }

        public Node? Get(string? nodeNamePath) => Walk(nodeNamePath, Children);

        Dictionary<string, Node> Children()
        {
            if (childNodes != null) return childNodes;
            childNodes = new Dictionary<string, Node>();
            if (xmlNode == null) return childNodes;
            // Among siblings of the same name the last one wins, so repeated elements cannot be
            // listed through this index.
            foreach (XmlNode child in xmlNode.ChildNodes)
                if (child is XmlElement e) childNodes[e.Name] = new Node(e, null);
            // Attributes are added after the elements, so an attribute hides a child element of
            // the same name.
            foreach (XmlAttribute a in xmlNode.Attributes) childNodes[a.Name] = new Node(null, a);
            return childNodes;
        }

        /// <summary>
        /// For an element this is the joined text of all its descendants, not just its own.
        /// </summary>
        public string? asString => xmlNode?.InnerText ?? xmlAttr?.Value;

        static readonly CultureInfo Inv = CultureInfo.InvariantCulture;
        /// <summary>
        /// Accepts "true" in any letter case; "1" gives false.
        /// </summary>
        public bool asBool => bool.TryParse(asString, out var v) && v;
        /// <summary>
        /// The numeric readers turn missing or unparsable text into zero, so callers cannot tell
        /// that from a stored 0. The invariant culture keeps "1.5" readable whatever the device's
        /// language.
        /// </summary>
        public float asFloat => float.TryParse(asString, NumberStyles.Float, Inv, out var v) ? v : 0f;
        public double asDouble => double.TryParse(asString, NumberStyles.Float, Inv, out var v) ? v : 0d;
        /// <summary>
        /// Whole-number readers reject fractions and overflow: "12.5" gives 0 here, and "300" gives
        /// 0 in asByte.
        /// </summary>
        public int asInt => int.TryParse(asString, NumberStyles.Integer, Inv, out var v) ? v : 0;
        public uint asUInt => uint.TryParse(asString, NumberStyles.Integer, Inv, out var v) ? v : 0u;
        public long asLong => long.TryParse(asString, NumberStyles.Integer, Inv, out var v) ? v : 0L;
        public ulong asULong => ulong.TryParse(asString, NumberStyles.Integer, Inv, out var v) ? v : 0UL;
        public short asShort => short.TryParse(asString, NumberStyles.Integer, Inv, out var v) ? v : (short)0;
        public ushort asUShort => ushort.TryParse(asString, NumberStyles.Integer, Inv, out var v) ? v : (ushort)0;
        public byte asByte => byte.TryParse(asString, NumberStyles.Integer, Inv, out var v) ? v : (byte)0;
        public DateTime asDateTime => DateTime.TryParse(asString, Inv, DateTimeStyles.None, out var v) ? v : default;
        public TimeSpan asTimeSpan => TimeSpan.TryParse(asString, Inv, out var v) ? v : default;
    }
}
