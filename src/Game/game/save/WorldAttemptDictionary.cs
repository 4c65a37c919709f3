using Engine;

namespace Orvex;

/// <summary>Attempts per world, keyed by the 0-based world index; a list so it serialises as plain XML.</summary>
public class WorldAttemptDictionary
{
    public List<WorldAttempt> dic = new();

    public int GetAttempt(int worldIndex)
    {
        int i = IndexOf(worldIndex);
        if (i >= 0) return dic[i].attempt;
        dic.Add(new WorldAttempt(worldIndex, 0));
        return 0;
    }

    public void IncreaseAttempt(int world)
    {
        int i = IndexOf(world);
        if (i < 0) { dic.Add(new WorldAttempt(world, 1)); return; }
        var entry = dic[i];
        entry.attempt++;
        dic[i] = entry;
    }

    public void SetAttempt(int world, int attempt)
    {
        Log.Info("TEST: SetAttempt start: " + world + ", " + attempt);
        // An attempt already counted for this world wins over the value being imported.
        if (IndexOf(world) >= 0) return;
        dic.Add(new WorldAttempt(world, attempt));
        Log.Info("TEST: SetAttempt end: " + world + ", " + attempt);
    }

    public int GetTotalAttempt()
    {
        int total = 0;
        foreach (var entry in dic) total += entry.attempt;
        Log.Info("TEST: GetTotalAttempt: " + total);
        return total;
    }

    int IndexOf(int world)
    {
        for (int i = 0; i < dic.Count; i++)
            if (dic[i].world == world) return i;
        return -1;
    }
}
