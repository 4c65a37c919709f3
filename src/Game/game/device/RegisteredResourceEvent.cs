/// <summary>One batched resource event: the sum of the amounts registered under the same four values.</summary>
public sealed class RegisteredResourceEvent
{
    public ResourceFlowType ressourceFlowType;
    public string currency = "";
    public string itemType = "";
    public string itemId = "";
    public float ammount;
}
