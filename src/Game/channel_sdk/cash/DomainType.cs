namespace Qn;

/// <summary>Whose domain the cash service talks to.</summary>
public enum DomainType
{
    Game = 0,
    App = 1,
}
