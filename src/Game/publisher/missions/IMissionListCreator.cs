/// <summary>Makes missions of a domain and tier.</summary>
public interface IMissionListCreator
{
    /// <summary>At most <paramref name="count"/> new missions accepted by <paramref name="filter"/>.</summary>
    IMission[] Create(string domain, MissionTier? tier, int count, Predicate<IMission> filter);

    /// <summary>Every mission of the domain and tier accepted by <paramref name="filter"/>.</summary>
    IMission[] GetAllMissions(string domain, MissionTier? tier, Predicate<IMission> filter);
}
