/*
 * Carries the promotion lists and settings as public fields, which RecordJson matches by exact
 * name, so renaming a field changes its JSON key; a key absent from the text leaves its field
 * null, so check a list before walking it.
 */
namespace Qn;

/// <summary>The cross-promotion configuration.</summary>
public class PushConfig
{
    public GameConfig? gameConfig;
    public List<PushListItem>? splashList;
    public List<PushListItem>? moregameList;
    public List<PushListItem>? plaquetimesList;
    public List<PushListItem>? fungameList;
    public List<PushListItem>? moregroupList;
    public List<PushListItem>? hotgameList;
    public string? projectStatus;
    public string? plaqueRate;
    public List<PushListItem>? bannerList;
    public List<PushListItem>? plaqueList;
    public List<PushListItem>? iconList;
    public List<PushListItem>? topList;
    public List<PushListItem>? grouppageList;
    public List<PushListItem>? bottomList;
    public List<PushListItem>? videoList;
    public string? projectVer;
}
