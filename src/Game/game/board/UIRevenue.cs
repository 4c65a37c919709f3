using System.Globalization;
using System.Numerics;
using Engine;

/// <summary>
/// The floating "+value" popup over the field. Least form: it shows the value above the spot
/// and goes back to its pool after half a second; the board side completes it (its rise and fade).
/// </summary>
public partial class UIRevenue : PoolableObject
{
    public Text? text;
    float _timer;

    public void Spawn(Vector3 position, float value)
    {
        Transform.Position = position;
        if (text != null) text.Value = "+" + value.ToString("0.##", CultureInfo.InvariantCulture);
        _timer = 0.5f;
        GameObject.SetActive(true);
    }

    protected override void Update()
    {
        _timer -= Clock.UnscaledDeltaTime;
        Transform.Position += new Vector3(0, Clock.UnscaledDeltaTime * 2f, 0);
        if (_timer <= 0) TarvoPool.Release(GameObject);
    }
}
