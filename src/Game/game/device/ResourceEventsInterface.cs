/// <summary>The resource events summed per wave. Least form: the end-of-wave flush; the device side completes it.</summary>
public static partial class ResourceEventsInterface
{
    public static void CallAndClearResourceEvent() { }
}
