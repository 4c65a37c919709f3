namespace Desktop;

/// <summary>The scenarios the smoke run knows by name.</summary>
public static class SmokeScenarios
{
    public static ISmokeScenario? Find(string name) => name switch
    {
        "board" => new BoardScenario(),
        _ => null,
    };
}
