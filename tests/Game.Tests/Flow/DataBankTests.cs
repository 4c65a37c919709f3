/*
 * Exercises the keyed data assets, their conditions and the scriptable event without any scene.
 * Values live in the static DataBank rather than in the asset objects, so two assets with the same
 * key see one value and every test has to begin and end with an empty bank. Assets take part by
 * name only when UseNameAsKey is set. Conditions read such an asset and compare it with either a
 * local value or a second asset.
 */
using GameState;
using Xunit;

namespace Game.Tests.Flow;

public sealed class DataBankTests : IDisposable
{
    /// <summary>
    /// Clearing on both sides keeps values under reused names from leaking in from earlier tests or
    /// out to later ones.
    /// </summary>
    public DataBankTests() => DataBank.Clear();
    public void Dispose() => DataBank.Clear();

    [Fact]
    public void Setting_the_same_value_calls_no_listener_and_a_new_one_calls_each_once()
    {
        var data = new IntScriptableData("Score") { UseNameAsKey = true };
        var calls = new List<int>();
        data.OnValueChange += calls.Add;
        data.OnValueChange += calls.Add; // a listener counts once
        data.Value = 3;
        // Repeats the stored value, so it must add nothing to the calls.
        data.Value = 3;
        data.Value = 4;
        Assert.Equal(new[] { 3, 4 }, calls);
    }

    [Fact]
    public void Add_puts_an_amount_on_the_stored_number_and_notifies_once()
    {
        var coins = new CurrencyData("Gems") { UseNameAsKey = true };
        var calls = new List<int>();
        coins.OnValueChange += calls.Add;
        coins.Value = 10;
        coins.Add(5);
        coins.Add(-3);
        Assert.Equal(12, coins.Value);
        // Listeners receive the new total, not the amount added: 10, then 10 + 5 = 15, then 15 - 3
        // = 12.
        Assert.Equal(new[] { 10, 15, 12 }, calls);
    }

    [Fact]
    public void An_asset_keyed_by_identity_does_not_share_its_value_with_a_namesake()
    {
        var byName = new IntScriptableData("Coins") { UseNameAsKey = true };
        var byIdentity = new IntScriptableData("Coins");
        byName.Value = 5;
        Assert.Equal(0, byIdentity.Value);
        Assert.False(byIdentity.TryGetValue(out _));
        // A newly made asset of the same name reads 5, which shows that the value is found by key
        // and not held in the object.
        Assert.Equal(5, new IntScriptableData("Coins") { UseNameAsKey = true }.Value);
    }

    [Fact]
    public void Preprocessors_map_the_value_in_list_order_and_reload_without_doubling()
    {
        var data = new IntScriptableData("Clamped") { UseNameAsKey = true };
        data.Preprocessors.Add(v => v * 2);
        data.Preprocessors.Add(v => Math.Min(v, 10));
        data.LoadPreprocessors();
        // A second load must not append the steps again: 4 would then run 8, 8, 16, 10 and end at
        // 10 instead of 8.
        data.LoadPreprocessors();
        data.Value = 4;
        Assert.Equal(8, data.Value);
        data.Value = 7;
        // Order matters here: 7 doubles to 14 and is cut to 10, while clamping first would leave
        // 14.
        Assert.Equal(10, data.Value);
    }

    [Fact]
    public void Load_sets_the_initial_value_only_when_there_is_one()
    {
        var plain = new StringData("Plain") { UseNameAsKey = true };
        var seeded = new StringData("Seeded") { UseNameAsKey = true, Initialisation = () => "start" };
        var board = new Blackboard();
        board.dataKeys.Add(plain);
        // An empty entry in the list must be skipped, so that the asset after it is still loaded.
        board.dataKeys.Add(null);
        board.dataKeys.Add(seeded);
        board.Load();
        // Without an initial value the key stays absent; it is not filled with a default.
        Assert.False(plain.TryGetValue(out _));
        Assert.Equal("start", seeded.Value);
    }

    [Fact]
    public void A_listener_leaving_during_a_raise_does_not_stop_the_others()
    {
        var evt = new ScriptableEvent("Merged");
        var calls = new List<string>();
        Action? first = null;
        // The handler removes itself while the event is being raised, so the raise must still
        // reach the listener after it. It is declared as null first because the lambda refers to
        // its own variable.
        first = () => { calls.Add("first"); evt.OnInvoked -= first!; };
        evt.OnInvoked += first;
        evt.OnInvoked += () => calls.Add("second");
        evt.Invoke();
        evt.Invoke();
        Assert.Equal(new[] { "first", "second", "second" }, calls);
    }

    [Theory]
    [InlineData(5, 3, Comparison.Greater, true)]
    [InlineData(3, 5, Comparison.Greater, false)]
    [InlineData(3, 5, Comparison.Less, true)]
    [InlineData(4, 4, Comparison.Equals, true)]
    [InlineData(4, 4, Comparison.NotEqual, false)]
    [InlineData(4, 5, Comparison.NotEqual, true)]
    public void Conditions_compare_with_a_local_value(int value, int local, Comparison comparison, bool expected)
    {
        var data = new IntScriptableData("Value") { UseNameAsKey = true };
        data.Value = value;
        // m_compareLocal is left unset, so the local value is used by default.
        var condition = new IntCondition { m_Data = data, m_ComparedLocal = local, m_comparison = comparison };
        Assert.Equal(expected, condition.Value);
    }

    [Theory]
    [InlineData(Comparison.Less, true)]
    [InlineData(Comparison.NotEqual, true)]
    [InlineData(Comparison.Equals, false)]
    [InlineData(Comparison.Greater, false)]
    public void A_missing_asset_counts_as_smaller(Comparison comparison, bool expected)
    {
        var data = new FloatData("Speed") { UseNameAsKey = true };
        var noData = new FloatCondition { m_comparison = comparison };
        // Here the compared asset is the absent one, yet the expected results are the same: with
        // either side missing, the condition answers as if its own side were the smaller.
        var noOther = new FloatCondition { m_Data = data, m_compareLocal = false, m_comparison = comparison };
        Assert.Equal(expected, noData.Value);
        Assert.Equal(expected, noOther.Value);
    }

    [Fact]
    public void Conditions_compare_with_another_asset()
    {
        var a = new StringData("Left") { UseNameAsKey = true };
        var b = new StringData("Right") { UseNameAsKey = true };
        a.Value = "b";
        b.Value = "a";
        var condition = new StringCondition { m_Data = a, m_compareLocal = false, m_ComparedData = b, m_comparison = Comparison.Greater };
        Assert.True(condition.Value);
    }
}
