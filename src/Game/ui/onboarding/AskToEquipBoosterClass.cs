using Engine;

/// <summary>
/// The tutorial step that leads the player to equip the nuke booster. Least form: the objects the
/// booster screen hands it and the three taps it reports; the step itself is completed elsewhere.
/// </summary>
public partial class AskToEquipBoosterClass
{
    public List<GameObject> buttonsToHighlight = new();
    public Transform? NukeIcon, EquipButton;

    public void OnClick_NukeIcon() => OnNukeIcon();
    public void OnClick_EquipNuke() => OnEquipNuke();
    public void OnClick_BoosterSlot1() => OnBoosterSlot1();

    partial void OnNukeIcon();
    partial void OnEquipNuke();
    partial void OnBoosterSlot1();
}
