/// <summary>One named parameterless event of the data bank.</summary>
public interface IEvent
{
    void Invoke();
    event Action OnInvoked;
}
