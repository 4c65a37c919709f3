/// <summary>The SDK calls the meta services make when a bridge is injected into them.</summary>
public interface IMetaServicesKestrelProxy
{
    void TrackDesignEvent(string eventName, float eventValue);
}
