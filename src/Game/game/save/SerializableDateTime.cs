using System.Text.Json.Serialization;
using System.Xml.Serialization;

namespace Orvex;

/// <summary>A date-time stored as its tick count, so any serialiser keeps it exactly.</summary>
public class SerializableDateTime
{
    public long longTimeTicks;

    public SerializableDateTime() { }

    public SerializableDateTime(DateTime defaultDateTime)
    {
        longTimeTicks = defaultDateTime.Ticks;
    }

    [XmlIgnore, JsonIgnore]
    public DateTime dateTime
    {
        // Ticks out of range (a hand-edited file) read as the minimum rather than throwing.
        get => longTimeTicks >= 0 && longTimeTicks <= DateTime.MaxValue.Ticks
            ? new DateTime(longTimeTicks, DateTimeKind.Unspecified)
            : DateTime.MinValue;
        set => longTimeTicks = value.Ticks;
    }
}
