namespace Engine;

/// <summary>A tween with no value: a wait that ends in its completion callback (delayed calls, sequence callbacks).</summary>
internal sealed class CallbackTweener : Tweener
{
    public CallbackTweener(float seconds, Action action) : base(seconds)
    {
        OnComplete(action);
    }

    protected override void ApplyAt(float loopTime) { }
}
