namespace Gizmora;

/// <summary>Where a board piece stands; never saved.</summary>
public enum State
{
    Connected = 0,
    Disconnected = 1,
    Slot = 2,
}
