using Engine;

public partial class NewOnboardingManager
{
    public AskToEquipBoosterClass askToEquipBoosterClass = new();

    /// <summary>
    /// Step 13: a hand walks from the nuke booster's icon to its equip button to the first slot,
    /// each lifted above the dim in turn, until the slot receives the booster.
    /// </summary>
    [Serializable]
    public class AskToEquipBoosterClass : OnboardingStepClass
    {
        public int subStep;
        public GameObject? Hand;
        public PositionConstraint? handConstraint;
        public Transform? NukeIcon, EquipButton, Slot1;
        public Transform? Slot1OriginalParent;

        public override void StartStep()
        {
            Log.Info("TEST: AskToEquipBoosterClass: StartStep");
            if (Hand != null && MenuRoot is { } root)
            {
                Hand.Transform.SetParent(root, true);
                Hand.Transform.SetAsLastSibling();
                Hand.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            }
            Follow(NukeIcon);
            base.StartStep();
        }

        /// <summary>The hand stays on top of every button lifted after it.</summary>
        protected override void AfterButtonLifted() => Hand?.Transform.SetAsLastSibling();

        public override void CompleteStep()
        {
            if (Hand != null && stepUiCanvas != null) Hand.Transform.SetParent(stepUiCanvas.Transform, true);
            stepUiCanvas?.SetActive(false);
            backgroundOnboarding?.SetActive(false);
            // Each button goes back as the last child of its layout group's object.
            if (buttonsToHighlight.Count > 0) ReturnButtons(int.MaxValue);
            if (Slot1 != null && Slot1OriginalParent != null) Reparent(Slot1.GameObject, Slot1OriginalParent);
        }

        public void OnClick_NukeIcon()
        {
            if (subStep != 0) return;
            subStep = 1;
            Follow(EquipButton);
            Hand?.Transform.SetAsLastSibling();
        }

        public void OnClick_EquipNuke()
        {
            if (subStep != 1) return;
            subStep = 2;
            Follow(Slot1);
            if (Slot1 != null)
            {
                Slot1OriginalParent = Slot1.Parent;
                if (MenuRoot is { } root)
                {
                    Reparent(Slot1.GameObject, root);
                    Slot1.SetAsLastSibling();
                }
            }
            Hand?.Transform.SetAsLastSibling();
        }

        /// <summary>The slot has the nuke booster: the tutorial moves on to using it.</summary>
        public void OnClick_BoosterSlot1()
        {
            GameReferences.Instance?.newOnboarding?.NextStep(false, false);
            CompleteStep();
        }

        void Follow(Transform? target)
        {
            if (handConstraint == null) return;
            handConstraint.SetSource(0, new PositionConstraint.Source { sourceTransform = target, weight = 1 });
        }
    }
}
