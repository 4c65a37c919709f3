using System.Numerics;
using Engine;
using Qn;
using Xunit;

namespace Game.Tests.Channel;

public class NativeSlotTests
{
    static RectTransform RectOnCanvas(Vector2 position, Vector2 size)
    {
        var root = new GameObject("Canvas");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>();
        var rect = new GameObject("Slot", root).AddComponent<RectTransform>();
        rect.SetAnchor(Vector2.Zero);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    [Fact]
    public void A_rectangle_is_measured_from_its_canvas_top_left_and_scaled_to_screen_pixels()
    {
        using var w = new ChannelWorld();
        Screen.Width = 540; Screen.Height = 960;
        try
        {
            var rect = RectOnCanvas(new Vector2(100, 200), new Vector2(300, 150));
            Assert.Equal("{\"w\":150,\"h\":75,\"x\":50,\"y\":100}", ADManager.Instance!.GetRectJson(rect));
            var loose = new GameObject("Loose").AddComponent<RectTransform>();
            Assert.Equal((0f, 0f, 0f, 0f, 0f, 0f), ADManager.ConvertNativeParam(loose));
        }
        finally { Screen.Width = 1080; Screen.Height = 1920; }
    }

    [Fact]
    public void A_message_ad_sends_its_rectangles_and_its_answer_runs_the_message_callback_once()
    {
        using var w = new ChannelWorld();
        var ads = ADManager.Instance!;
        var show = RectOnCanvas(new Vector2(0, 0), new Vector2(10, 20));
        var results = new List<ADResult>();
        ads.ShowMsgAD("load_msg", show, new[] { show }, (r, _) => results.Add(r), null);

        var call = w.Native.Calls.Single(c => c.Method == "showMsgAD");
        Assert.Equal("load_msg", call.Args[0]);
        Assert.Equal("{\"showRect\":{\"w\":10,\"h\":20,\"x\":0,\"y\":0},\"clickRect\":[{\"w\":10,\"h\":20,\"x\":0,\"y\":0}]}", call.Args[1]);

        var answer = new ADParam { adName = "load_msg", adResult = 0 }.ToString();
        ads.MsgCallBack(answer);
        ads.MsgCallBack(answer);
        Assert.Equal(new[] { ADResult.Success }, results);
    }

    [Fact]
    public void Closing_a_placement_that_waits_to_open_stops_the_wait()
    {
        using var w = new ChannelWorld();
        var ads = ADManager.Instance!;
        w.Native.SetReady("load_msg", false);
        ads.OpenYsAdWhenReady("load_msg", 1, 1, 0, 0, 1, 1);
        ads.CloseAd("load_msg");
        w.Native.SetReady("load_msg", true);
        w.Host.RunFor(2.1f);
        Assert.Equal(0, w.Native.CountOf("openYsAd"));
        Assert.Equal(1, w.Native.CountOf("closeAd"));
    }
}
