/// <summary>What skipping or replacing a mission costs in a currency.</summary>
public interface IMissionCurrencyCost : ICurrencyCost<IMission> { }
