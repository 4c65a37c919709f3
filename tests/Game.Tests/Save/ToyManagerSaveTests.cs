/*
 * Checks the save entry points of ToyManager, which add an onboarding gate, a Save event and a
 * one-minute throttle on top of SaveManager. The Board helper starts both managers, counts disk
 * writes and raised events, and drives the wall clock by hand. Two clocks matter: Advance moves
 * the wall clock for the one-minute throttle, while RunForReal on the host moves the time behind
 * the ten-second one.
 */
using Engine;
using Gizmora;
using Orvex;
using Xunit;

namespace Game.Tests.Save;

public class ToyManagerSaveTests
{
    sealed class Board : IDisposable
    {
        public readonly SaveWorld World = new();
        public readonly ToyManager Toy;
        public int Writes;
        public int Raised;
        /// <summary>The wall clock's reading; the throttle counts its minute on it.</summary>
        public DateTime Now = new(2026, 3, 4, 12, 0, 0);

        /// <summary>
        /// The order matters: the clock is set before either manager exists, and the onboarding
        /// step is set only after the save manager has started, because that start loads the
        /// container.
        /// </summary>
        public Board(int onboardingStep, bool onboardingPresent = true)
        {
            // The lambda reads the Now field on each call, so a later Advance takes effect without
            // setting the clock again.
            WallClock.Set(() => Now);
            World.StartSaveManager();
            SaveManager.saveContainer.progression.onboardingStep = onboardingStep;
            ToyManager.OnboardingManagerExists = () => onboardingPresent;
            var write = SaveManager.WriteFile;
            SaveManager.WriteFile = (c, p) => { Writes++; write(c, p); };
            Toy = new GameObject("ToyManager").AddComponent<ToyManager>();
            Toy.Save += () => Raised++;
        }

        public void Advance(double seconds) => Now = Now.AddSeconds(seconds);

        public void Dispose() => World.Dispose();
    }

    /// <summary>
    /// Step 10 is the first that may save: 9 is refused and 10 accepted. Step 3 saves when no
    /// onboarding manager exists, so the gate needs both the low step and a running onboarding.
    /// </summary>
    [Theory]
    [InlineData(9, true, false)]
    [InlineData(0, true, false)]
    [InlineData(10, true, true)]
    [InlineData(16, true, true)]
    [InlineData(3, false, true)]
    public void Entry_points_are_refused_during_the_early_onboarding(int step, bool onboardingPresent, bool saves)
    {
        using var board = new Board(step, onboardingPresent);

        board.Toy.SaveDataNow(true);
        board.Toy.SaveData();
        // 61 s take the third entry point past its one-minute throttle, so a missing write can
        // only come from the onboarding gate.
        board.Advance(61);
        board.Toy.SaveDataJiange();

        Assert.Equal(saves ? 3 : 0, board.Writes);
        Assert.Equal(saves ? 3 : 0, board.Raised);
        Assert.Equal(saves, Log.Contains("ToyManager-SaveDataNow", LogLevel.Error));
    }

    [Fact]
    public void SaveDataNow_false_stays_under_the_ten_second_throttle()
    {
        using var board = new Board(16);

        board.Toy.SaveDataNow(false);
        Assert.Equal(0, board.Writes);
        // The event is raised although the write was held back, so listeners cannot take it as
        // proof that a file was written.
        Assert.Equal(1, board.Raised);

        board.World.Host.RunForReal(10.5f);
        board.Toy.SaveDataNow(false);
        Assert.Equal(1, board.Writes);
    }

    [Fact]
    public void SaveData_stamps_the_time()
    {
        using var board = new Board(16);
        board.Toy.SaveData();
        Assert.Equal(board.Now, SaveManager.saveContainer.progression.lastRecordedTime);
    }

    [Fact]
    public void Throttled_save_happens_at_most_once_a_minute_and_not_in_the_first()
    {
        using var board = new Board(16);

        board.Toy.SaveDataJiange();
        // The first minute counts from the creation of ToyManager, so a save right at the start is
        // refused.
        Assert.Equal(0, board.Writes);

        board.Advance(61);
        board.Toy.SaveDataJiange();
        // The second call comes at the same clock reading and falls into the minute opened by the
        // first.
        board.Toy.SaveDataJiange();
        Assert.Equal(1, board.Writes);
    }

    [Fact]
    public void A_clock_set_back_does_not_hold_the_throttled_save_off()
    {
        using var board = new Board(16);
        board.Advance(61);
        board.Toy.SaveDataJiange();
        Assert.Equal(1, board.Writes);

        // Two days back. A plain check for more than 60 s elapsed would see a negative span and
        // refuse saves until the clock caught up.
        board.Advance(-2 * 24 * 3600);
        board.Toy.SaveDataJiange();
        Assert.Equal(2, board.Writes);
        // The window restarts from the set-back time.
        board.Advance(30);
        board.Toy.SaveDataJiange();
        Assert.Equal(2, board.Writes);
    }

    [Fact]
    public void A_refused_throttled_attempt_still_opens_a_new_minute()
    {
        using var board = new Board(9);
        board.Advance(61);

        board.Toy.SaveDataJiange();
        // The gate is open now, but the refused call has already moved dt to the present, so the
        // second call fails on the minute instead.
        SaveManager.saveContainer.progression.onboardingStep = 10;
        board.Toy.SaveDataJiange();

        Assert.Equal(0, board.Writes);
        Assert.Equal(board.Now, board.Toy.dt);
    }

    [Fact]
    public void Pause_and_focus_loss_save_through_the_throttle_and_quit_saves_at_once()
    {
        using var board = new Board(16);
        var host = board.World.Host;

        board.Advance(61);
        // Coming back from pause or gaining focus must not save, even though the minute is already
        // over.
        host.SendPause(false);
        host.SendFocus(true);
        Assert.Equal(0, board.Writes);

        host.SendPause(true);
        Assert.Equal(1, board.Writes);

        // Without another 61 s the focus loss would be refused, as the pause has just used up the
        // minute.
        board.Advance(61);
        host.SendFocus(false);
        Assert.Equal(2, board.Writes);

        // No time passes before quitting, so this write shows that quitting goes around the
        // one-minute throttle.
        host.SendQuit();
        Assert.Equal(3, board.Writes);
        Assert.True(File.Exists(board.World.SavePath));
    }
}
