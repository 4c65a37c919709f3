/// <summary>An object a pool hands out and takes back.</summary>
public interface IPoolable
{
    void OnSpawned();
    void OnReleased();
}
