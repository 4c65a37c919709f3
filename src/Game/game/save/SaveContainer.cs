using System.Text;
using System.Xml;
using System.Xml.Serialization;
using Engine;

namespace Orvex;

/// <summary>
/// All player progress, written as the XML file "Save.s". Field order is the element order of
/// the file; elements missing from an older file keep the defaults below.
/// </summary>
public partial class SaveContainer
{
    public string? appVersion;
    public bool isGdprAccepted = true;
    public bool listenToGdprEvent = true;
    public bool isFirstLaunch = true;
    public bool hasRatedApp;
    public bool newOnboarding = true;
    public Settings settings = new();
    public Progression progression = new();
    public IAP iAP = new();

    /// <summary>Files this small cannot hold a container.</summary>
    const long MinimumUsableSize = 40;

    static XmlSerializer? _serializer;
    internal static XmlSerializer Serializer => _serializer ??= new XmlSerializer(typeof(SaveContainer));

    static XmlReaderSettings ReaderSettings => new()
    {
        // The save is our own plain XML; a document type or an outside entity is never followed.
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        CloseInput = true,
    };

    /// <summary>Reads a container; an unusable file is kept aside and a fresh container answered.</summary>
    public static SaveContainer Load(string path) => Load(path, out _);

    /// <summary>
    /// Reads a container. A damaged file is kept aside and a fresh container answered. A file that
    /// exists but cannot be read (permission, lock, disk error) is not damage: it is left where it
    /// is, <paramref name="unreadable"/> is set, and a fresh container is answered.
    /// </summary>
    public static SaveContainer Load(string path, out bool unreadable)
    {
        unreadable = false;
        var fresh = new SaveContainer();
        var serializer = Serializer;
        if (!File.Exists(path)) return Failed(path, fresh);
        if (!HasUsableSize(path)) return Failed(path, fresh);

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            unreadable = true;
            Log.Error("Save could not be read (" + e.Message + "); it is left as it is, and this session plays on a fresh save that is not written");
            return fresh;
        }
        if (!IsSerializable(bytes, serializer)) return Failed(path, fresh);

        SaveContainer loaded;
        try
        {
            loaded = Deserialize(bytes, serializer);
        }
        catch (Exception e) when (IsReadFailure(e))
        {
            Log.Warning("Save could not be read: " + e.Message);
            return Failed(path, fresh);
        }

        loaded.Repair();
        loaded.RebuildMaps();
        loaded.RepairNumbers();
        loaded.RepairRanges();
        return loaded;
    }

    /// <summary>Copies the live maps into their stored lists and writes the file in one step.</summary>
    public void Save(string path)
    {
        CopyMapsToLists();
        Files.WriteAllTextAtomic(path, ToXml());
    }

    public static bool FileExistAndIsUsable(string path, XmlSerializer serializer)
    {
        if (!File.Exists(path) || !HasUsableSize(path)) return false;
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
        return IsSerializable(bytes, serializer);
    }

    static bool HasUsableSize(string path)
    {
        long length;
        try { length = new FileInfo(path).Length; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { length = 0; }
        if (length > MinimumUsableSize) return true;
        Log.Warning("Save File is Empty");
        return false;
    }

    static bool IsSerializable(byte[] bytes, XmlSerializer serializer)
    {
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(bytes, writable: false), ReaderSettings);
            if (serializer.CanDeserialize(reader)) return true;
        }
        catch (Exception e) when (IsReadFailure(e)) { }
        Log.Warning("File Is Not Serializable");
        return false;
    }

    public static SaveContainer DeserializeSaveFile(string path, XmlSerializer serializer)
        => Deserialize(File.ReadAllBytes(path), serializer);

    static SaveContainer Deserialize(byte[] bytes, XmlSerializer serializer)
    {
        using var reader = XmlReader.Create(new MemoryStream(bytes, writable: false), ReaderSettings);
        return serializer.Deserialize(reader) as SaveContainer
            ?? throw new InvalidOperationException("The save holds no container");
    }

    /// <summary>The file's text: UTF-8 XML of every stored field.</summary>
    internal string ToXml()
    {
        using var writer = new Utf8StringWriter();
        using (var xml = XmlWriter.Create(writer, new XmlWriterSettings { Indent = true, Encoding = Encoding.UTF8 }))
            Serializer.Serialize(xml, this);
        return writer.ToString();
    }

    static SaveContainer Failed(string path, SaveContainer fresh)
    {
        Log.Warning("Load Save Failed");
        DamagedSaveKeeper.KeepAside(path);
        return fresh;
    }

    static bool IsReadFailure(Exception e)
        => e is InvalidOperationException or XmlException or IOException or UnauthorizedAccessException
            or FormatException or OverflowException or ArgumentException;

    void CopyMapsToLists()
    {
        StoreMap(progression.turretsOwnedDic, progression.turretsOwned);
        StoreMap(progression.boostersOwnedDic, progression.boostersOwned);
    }

    void RebuildMaps()
    {
        RebuildMap(progression.turretsOwned, progression.turretsOwnedDic, "turret");
        RebuildMap(progression.boostersOwned, progression.boostersOwnedDic, "booster");
    }

    static void StoreMap<TKey, TData>(Dictionary<TKey, TData> map, List<(TKey, TData)> stored) where TKey : notnull
    {
        stored.Clear();
        foreach (var pair in map) stored.Add((pair.Key, pair.Value));
    }

    /// <summary>Fills the live map from the stored list; an empty record takes fresh values, a repeated key keeps its first entry.</summary>
    static void RebuildMap<TKey, TData>(List<(TKey, TData)> stored, Dictionary<TKey, TData> map, string kind)
        where TKey : notnull where TData : class, new()
    {
        var repeated = new LogRun(LogLevel.Warning);
        for (int i = 0; i < stored.Count; i++)
        {
            var (key, data) = stored[i];
            if (data is null) stored[i] = (key, data = new TData());
            if (!map.TryAdd(key, data))
                repeated.Add(kind, "Save lists " + kind + " " + key + " twice; the first entry is kept");
        }
        repeated.Flush();
    }

    sealed class Utf8StringWriter : StringWriter
    {
        public override Encoding Encoding => Encoding.UTF8;
    }
}
