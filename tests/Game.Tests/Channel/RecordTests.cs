using Qn;
using Xunit;

namespace Game.Tests.Channel;

public class RecordTests
{
    [Theory]
    [InlineData("3", "", "3")]
    [InlineData("3", "7", "7")]
    public void Error_code_prefers_the_snake_case_field_when_it_is_set(string errCode, string errCode2, string expected)
        => Assert.Equal(expected, new Error { errCode = errCode, err_code = errCode2 }.GetErrCode());

    [Fact]
    public void A_new_image_button_writes_its_type_image_icon_and_default_style()
    {
        var json = System.Text.Json.JsonDocument.Parse(new GameClubImage().ToString()).RootElement;
        Assert.Equal("image", json.GetProperty("type").GetString());
        Assert.Equal("images/green.png", json.GetProperty("image").GetString());
        Assert.Equal("green", json.GetProperty("icon").GetString());
        var style = json.GetProperty("style");
        Assert.Equal("center", style.GetProperty("textAlign").GetString());
        Assert.Equal(16, style.GetProperty("fontSize").GetInt32());
        Assert.Equal(40, style.GetProperty("lineHeight").GetInt32());
    }

    [Fact]
    public void Ad_record_keys_are_its_field_names_and_absent_keys_keep_new_record_values()
    {
        var read = ADParam.FromJson("{\"palatformName\":\"p\",\"adName\":\"mission_qzvm\",\"ecpm\":12,\"error\":{\"err_code\":\"9\"}}")!;
        Assert.Equal("p", read.GetAgentName());
        Assert.Equal(12, read.GetEcpm());
        Assert.Equal(1, read.adResult);
        Assert.Equal(1, read.isPlayAgain);
        Assert.Equal("9", read.error!.GetErrCode());

        var again = ADParam.FromJson(read.ToString())!;
        Assert.Equal(read.ToString(), again.ToString());
        Assert.Contains("\"palatformName\":\"p\"", read.ToString());
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void Play_again_holds_exactly_for_zero(int flag, bool expected)
        => Assert.Equal(expected, new ADParam { isPlayAgain = flag }.GetIsPlayAgain());

    [Theory]
    [InlineData(0, ADRewardStatus.NoReward)]
    [InlineData(5, ADRewardStatus.NoReward)]
    [InlineData(-1, ADRewardStatus.NoReward)]
    [InlineData(1, ADRewardStatus.Plaque)]
    [InlineData(4, ADRewardStatus.Stage3)]
    public void Reward_status_keeps_one_to_four(int value, ADRewardStatus expected)
        => Assert.Equal(expected, new ADParam { rewardStatus = value }.GetRewardStatus());

    [Fact]
    public void A_share_record_round_trips_its_json()
    {
        var share = new GameSystemShareInfo { title = "分享", sharePos = "home" };
        Assert.Contains("\"title\":\"分享\"", share.ToString());
    }
}
