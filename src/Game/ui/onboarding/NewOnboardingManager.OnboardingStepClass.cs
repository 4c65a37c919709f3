using System.Collections;
using Engine;

public partial class NewOnboardingManager
{
    /// <summary>
    /// A menu step of the tutorial: shows its canvas and dim background and lifts the buttons the
    /// player must press above the dim by moving them under the menu root, then puts them back.
    /// </summary>
    [Serializable]
    public class OnboardingStepClass
    {
        protected const float LiftDelay = 0.5f;
        /// <summary>The height a lifted button reaches once its layout has placed it.</summary>
        protected const float LaidOutHeight = 100f;

        public GameObject? stepUiCanvas;
        public GameObject? backgroundOnboarding;
        public List<GameObject> buttonsToHighlight = new();
        public LayoutGroup? buttonParentLayoutGroup;
        // Where buttons outside any layout group came from: without a group to return to they go back there.
        readonly List<(Transform? parent, int index)> _origins = new();

        public virtual void StartStep()
        {
            stepUiCanvas?.SetActive(true);
            backgroundOnboarding?.SetActive(true);
            if (buttonsToHighlight.Count == 0) return;
            RememberLayoutGroup();
            RunOnRegistry(LiftAfterRealSeconds(LiftDelay));
        }

        public virtual void CompleteStep()
        {
            stepUiCanvas?.SetActive(false);
            backgroundOnboarding?.SetActive(false);
            if (buttonsToHighlight.Count == 0) return;
            ReturnButtons(0);
        }

        /// <summary>The menu shell's object: its last child is drawn above the rest of the menu, the dim included.</summary>
        protected static Transform? MenuRoot => GameReferences.Instance?.MenuUIManager?.Transform;

        /// <summary>The nearest layout group on the first button or above it, inactive ones included.</summary>
        protected void RememberLayoutGroup()
        {
            _origins.Clear();
            foreach (var button in buttonsToHighlight) _origins.Add((button?.Transform.Parent, button?.Transform.GetSiblingIndex() ?? 0));
            buttonParentLayoutGroup = null;
            for (var t = buttonsToHighlight[0]?.Transform; t != null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<LayoutGroup>() is not { } group) continue;
                buttonParentLayoutGroup = group;
                return;
            }
        }

        protected static void RunOnRegistry(IEnumerator routine)
        {
            if (GameReferences.Instance is { } registry) registry.StartRoutine(routine);
        }

        IEnumerator LiftAfterRealSeconds(float seconds)
        {
            yield return Wait.RealSeconds(seconds);
            LiftButtons();
        }

        /// <summary>Waits until the first button's layout has given it its height, then lifts.</summary>
        protected IEnumerator LiftOnceLaidOut()
        {
            // Our layout groups place their children after the frame's updates: a button counts as laid
            // out once it is shown, has its height and a layout pass has run since.
            bool passed = false;
            while (buttonsToHighlight.Count > 0 && (!passed || !Shown(buttonsToHighlight[0]) || HeightOf(buttonsToHighlight[0]) < LaidOutHeight))
            {
                passed = Shown(buttonsToHighlight[0]);
                yield return null;
            }
            LiftButtons();
        }

        static bool Shown(GameObject? button) => button == null || button.ActiveInHierarchy;

        static float HeightOf(GameObject? button) => button?.GetComponent<RectTransform>()?.Size.Y ?? LaidOutHeight;

        /// <summary>The layout group lets go of the buttons, which become the menu root's last children.</summary>
        protected void LiftButtons()
        {
            if (buttonParentLayoutGroup != null)
            {
                // Placed once more first, so a button lifted in its layout's first frame keeps the place it is given.
                buttonParentLayoutGroup.Rebuild();
                buttonParentLayoutGroup.Enabled = false;
            }
            var root = MenuRoot;
            if (root == null) return;
            foreach (var button in buttonsToHighlight)
            {
                if (button == null) continue;
                Reparent(button, root);
                button.Transform.SetAsLastSibling();
                AfterButtonLifted();
            }
        }

        protected virtual void AfterButtonLifted() { }

        /// <summary>Buttons that no layout group arranged go back to their own parent and place.</summary>
        protected void ReturnToOrigins()
        {
            for (int i = 0; i < buttonsToHighlight.Count && i < _origins.Count; i++)
            {
                var (parent, index) = _origins[i];
                if (buttonsToHighlight[i] is not { } button || parent == null) continue;
                Reparent(button, parent);
                button.Transform.SetSiblingIndex(index);
            }
        }

        /// <summary>A UI object keeps its place on screen when it changes parent.</summary>
        protected static void Reparent(GameObject go, Transform parent)
        {
            if (go.GetComponent<RectTransform>() is { } rect) rect.SetParentKeepingRect(parent);
            else go.Transform.SetParent(parent, true);
        }

        /// <summary>Each button goes back under the layout group's object at the child index; the group arranges them again.</summary>
        protected void ReturnButtons(int childIndex)
        {
            var group = buttonParentLayoutGroup;
            if (group == null)
            {
                ReturnToOrigins();
                return;
            }
            foreach (var button in buttonsToHighlight)
            {
                if (button == null) continue;
                Reparent(button, group.Transform);
                button.Transform.SetSiblingIndex(childIndex);
            }
            group.Enabled = true;
        }
    }
}
