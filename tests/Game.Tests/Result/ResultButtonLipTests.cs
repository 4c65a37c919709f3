/*
 * Starts the main scene, opens the result screen and looks up objects by name: a button that is
 * switched off must have no lip object, while a shown one has its own.
 */
using Engine;
using Xunit;

namespace Game.Tests.Result;

public class ResultButtonLipTests
{
    [Fact]
    public void A_result_button_hidden_before_it_wakes_leaves_no_lip_behind()
    {
        var world = new Flow.MainSceneWorld();
        try
        {
            world.Progression.onboardingStep = 16;
            world.LoadAndStart();
            world.Host.RunFrames(3);
            var fail = FailUIManager.Instance!;
            fail.ActivateFailUI(true);
            world.Host.RunFrames(60);

            // The gauge's claim button is off while its switch is off; so is its lip.
            Assert.False(fail.MultiplierRVButton!.ActiveSelf);
            Assert.Null(GameObject.Find("MultiplierRVButtonLip"));
            // Finding this lip proves that lips exist by now, so the null above is no early look.
            Assert.NotNull(GameObject.Find("DoubleButtonLip"));
        }
        finally { world.Dispose(); }
    }
}
