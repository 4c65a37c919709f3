using Engine;

/// <summary>Least form of the owned boosters (the booster screen and slots complete them elsewhere).</summary>
public partial class BoosterManager
{
    static Orvex.SaveContainer.Progression Progression => Orvex.SaveManager.saveContainer.progression;

    /// <summary>Adds <paramref name="quantity"/> boosters of the kind to the owned ones.</summary>
    public void AddBooster(BoosterType type, int quantity)
    {
        if (type == BoosterType.None) return;
        var owned = Progression.boostersOwnedDic;
        if (!owned.TryGetValue(type, out var data))
        {
            data = new BoosterSaveData { type = type };
            owned[type] = data;
        }
        data.quantity += quantity;
    }

    /// <summary>A uniform booster kind, never None.</summary>
    public static BoosterType RandomBooster() => (BoosterType)Rng.Range(1, Enum.GetNames<BoosterType>().Length);

    /// <summary>Adds that many random boosters and answers them in the order drawn.</summary>
    public List<BoosterType> AddRandomBoosters(int quantity)
    {
        var list = new List<BoosterType>();
        for (int i = 0; i < quantity; i++)
        {
            var type = RandomBooster();
            list.Add(type);
            AddBooster(type, 1);
        }
        return list;
    }

    /// <summary>The picture of a booster kind.</summary>
    public string BoosterIcon(BoosterType type) => "Booster" + type;
}
