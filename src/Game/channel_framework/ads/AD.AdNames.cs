/*
 * Gives placement names as constants whose text is the real key. The AD facade passes that text to
 * the ad service and also files its cached readiness, pending videos, click actions and
 * first-request skips under it, so two constants with equal text act as one placement.
 */
namespace Zr;

public static partial class AD
{
    /// <summary>The channel placement names the whole game uses.</summary>
    public static class AdNames
    {
        public const string Banner = "banner";
        public const string LoadMsg = "load_msg";
        /// <summary>
        /// Same text as AD.HutuiName, under which the facade opens and closes this slot; the two
        /// have to change together.
        /// </summary>
        public const string Hutui = "mini_video";
        public const string exit_game = "exit_game";
        public const string game_win = "game_win";
        public const string level_up = "level_up";
        public const string pause = "pause";
        public const string level_win = "level_win";
        public const string level_fail = "level_fail";
        public const string level_up_qzvm = "level_up_qzvm";
        public const string dj_qzvm = "dj_qzvm";
        public const string home_qzvm = "home_qzvm";
        public const string buff_qzvm = "buff_qzvm";
        public const string box_qzvm = "box_qzvm";
        public const string mission_qzvm = "mission_qzvm";
        public const string fast_qzvm = "fast_qzvm";
        public const string double_qzvm = "double_qzvm";
        public const string level_fail_qzvm = "level_fail_qzvm";
        public const string level_win_qzvm = "level_win_qzvm";
        public const string upgrade_dj_qzvm = "upgrade_dj_qzvm";
        public const string out_qzvm = "out_qzvm";
        public const string add_energy_qzvm = "add_energy_qzvm";
        public const string gift_qzvm = "gift_qzvm";
        /// <summary>
        /// Shares its text with dj_qzvm, so both names reach one placement, one readiness cache
        /// entry and one list of click actions.
        /// </summary>
        public const string worldPack = "dj_qzvm";
        public const string shop_qzvm = "shop_qzvm";
        public const string pass_qzvm = "pass_qzvm";
        public const string skin_qzvm = "skin_qzvm";
        /// <summary>
        /// Also listed literally in AD.gameFirstSkip and used as the stored key of that skip.
        /// </summary>
        public const string game_fail = "game_fail";
        public const string active_plaqueA = "active_plaqueA";
        public const string activity_win = "activity_win";
        public const string activity_fail = "activity_fail";
        public const string extra_win = "extra_win";
    }
}
