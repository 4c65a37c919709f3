using System.Globalization;
using System.Numerics;
using Engine;

/// <summary>The floating "+N" over a producing box, and over a paying kill.</summary>
public class UIRevenue : PoolableObject
{
    public const float WaitUntilUnspawn = 0.5f;
    public Text? damageText;
    /// <summary>World units of rise per second.</summary>
    public float textSpeed = 2f;
    public bool revenue = true;
    float _timer;
    Vector3 _spawnStart;
    static readonly Dictionary<float, string> _texts = new();

    /// <summary>"+" and the value without trailing zeros; each text is built once.</summary>
    public static string Format(float value)
    {
        if (_texts.TryGetValue(value, out var text)) return text;
        text = "+" + value.ToString("0.#########", CultureInfo.InvariantCulture);
        if (_texts.Count < 256) _texts[value] = text;
        return text;
    }

    public string Text => damageText?.Value ?? "";

    public void Spawn(Vector3 position, float value)
    {
        Transform.Position = position;
        if (damageText != null) damageText.Value = Format(value);
        _spawnStart = position;
        _timer = WaitUntilUnspawn;
        GameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (_timer <= 0) return;
        Transform.Position += new Vector3(0, textSpeed * Clock.DeltaTime, 0);
        _timer -= Clock.DeltaTime;
        if (_timer <= 0) TarvoPool.Release(GameObject);
    }
}
