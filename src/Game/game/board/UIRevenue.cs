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
    /// <summary>Seconds of the pop at the start (grows past its size and settles) and of the fade at the end.</summary>
    public const float PopSeconds = 0.16f, FadeSeconds = 0.18f;
    float _timer;
    Vector3 _spawnStart;
    float _alpha = -1;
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
    /// <summary>Where the pop was last spawned, before it rose.</summary>
    public Vector3 SpawnStart => _spawnStart;

    public void Spawn(Vector3 position, float value)
    {
        Transform.Position = position;
        if (damageText != null) damageText.Value = Format(value);
        _spawnStart = position;
        _timer = WaitUntilUnspawn;
        GameObject.SetActive(true);
        Animate();
    }

    protected override void Update()
    {
        if (_timer <= 0) return;
        Transform.Position += new Vector3(0, textSpeed * Clock.DeltaTime, 0);
        _timer -= Clock.DeltaTime;
        Animate();
        if (_timer <= 0) TarvoPool.Release(GameObject);
    }

    /// <summary>
    /// The pop's scale and fade for the time left, computed in place each frame: pops come by the
    /// dozen in a busy wave, so they keep no tween of their own.
    /// </summary>
    void Animate()
    {
        if (damageText == null) return;
        if (_alpha < 0) _alpha = damageText.Color.A;
        float age = WaitUntilUnspawn - _timer;
        float scale = age < PopSeconds ? Math.Max(0f, Eases.Evaluate(Ease.OutBack, age / PopSeconds)) : 1f;
        damageText.Transform.LocalScale = new Vector3(scale, scale, 1f);
        float fade = _timer < FadeSeconds ? Math.Max(0f, _timer / FadeSeconds) : 1f;
        damageText.Color = damageText.Color.WithAlpha(_alpha * fade);
    }
}
