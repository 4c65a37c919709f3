/// <summary>Direction of a resource event: earned (source) or spent (sink).</summary>
public enum ResourceFlowType
{
    Undefined = 0,
    Source = 1,
    Sink = 2,
}
