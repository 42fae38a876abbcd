/*
 * Puts an AdInputFilter between a scripted device source and Input, then checks what the game, the
 * UI and the ad display each make of the same events. The constructor lays a button over the whole
 * 1280 by 720 screen, so a press that gets past the filter shows up in _buttonClicks. Each test
 * changes _devices, steps frames, and reads Input or the display. Input is shared static state, so
 * Dispose has to put the scripted source back.
 */
using System.Numerics;

namespace Wildscope.Engine.Tests.Services;

public sealed class AdInputFilterTests : AdNetworkTest, IDisposable
{
    private readonly ScriptedInputSource _devices = new();
    private int _buttonClicks;

    public AdInputFilterTests()
    {
        Input.UseSource(new AdInputFilter(_devices));
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var button = new GameObject("Everywhere", canvas.transform);
        button.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(4000, 4000));
        button.AddComponent<Image>();
        button.AddComponent<Button>().onClick.AddListener(() => _buttonClicks++);
    }

    public void Dispose() => Input.UseScripted();

    [Fact]
    public void While_a_full_screen_ad_is_up_the_game_and_its_UI_get_no_input_and_closing_it_leaks_no_press()
    {
        ShowInterstitial();
        _devices.Hold(KeyCode.W);
        _devices.MovePointer(new Vector2(300, 400));
        Press();
        Assert.False(Input.GetMouseButton(0) || Input.GetKey(KeyCode.W));
        Release();

        // 200 frames of 1/60 s are about 3.3 s, enough for the ad to offer its close button, which
        // is read without a null check below. W is still held from before and must stay hidden all
        // that time.
        Step(200, 1f / 60f);
        Assert.False(Input.GetKey(KeyCode.W));
        _devices.MovePointer(AdNetwork.Display.FullScreen!.Close!.Value.Rect.center);
        Press();
        Assert.False(AdNetwork.Display.IsFullScreenUp);
        // The press that closed the ad is still down here and in the next frame, so it must stay
        // hidden until released, while W, held all along, comes back.
        Assert.False(Input.GetMouseButton(0));
        Step();
        Assert.False(Input.GetMouseButton(0));
        Assert.True(Input.GetKey(KeyCode.W));
        Release();

        // Two press and release pairs have gone by, one on the ad and one on its close button. The
        // pair that follows proves the button does react once no ad is up.
        Assert.Equal(0, _buttonClicks);
        Press();
        Release();
        Assert.Equal(1, _buttonClicks);
    }

    [Fact]
    public void A_press_on_a_shown_banner_opens_it_and_never_reaches_the_game()
    {
        var view = new BannerView(AdTestIdentifiers.Banner, AdSize.SmartBanner, AdPosition.Top);
        view.LoadAd(new AdRequest());
        Step();
        _devices.MovePointer(new Vector2(640, 20));

        Press();

        Assert.Equal(AdFormat.Landing, AdNetwork.Display.FullScreen!.Format);
        Assert.False(Input.GetMouseButtonDown(0));
        Release();
        Assert.Equal(0, _buttonClicks);
    }

    [Fact]
    public void Escape_goes_to_the_ad_first_and_closes_it_once_it_may_close()
    {
        ShowInterstitial();
        _devices.Tap(KeyCode.Escape);
        Step();
        Assert.True(AdNetwork.Display.IsFullScreenUp);

        Step(200, 1f / 60f);
        _devices.Hold(KeyCode.Escape);
        Step();
        Assert.False(AdNetwork.Display.IsFullScreenUp);
        // Escape is still down from closing the ad, so the game must not see it. Only after a
        // release does a new tap count as the game's own.
        Step();
        Assert.False(Input.GetKey(KeyCode.Escape));
        _devices.Release(KeyCode.Escape);
        Step();
        _devices.Tap(KeyCode.Escape);
        Step();
        Assert.True(Input.GetKeyDown(KeyCode.Escape));
    }

    [Fact]
    public void The_pointer_is_freed_while_a_full_screen_ad_is_up_and_locked_again_after()
    {
        InputSystem.Current.pointerLockRequested = true;
        Step();
        Assert.True(_devices.pointerLocked);

        // pointerLockRequested stays true throughout, so it is the ad alone that frees the
        // pointer, and the lock returns without a second request.
        ShowInterstitial();
        Assert.False(_devices.pointerLocked);
        Step(200, 1f / 60f);
        _devices.MovePointer(AdNetwork.Display.FullScreen!.Close!.Value.Rect.center);
        Press();
        Release();

        Assert.True(_devices.pointerLocked);
    }

    private void ShowInterstitial()
    {
        var ad = new InterstitialAd(AdTestIdentifiers.Interstitial);
        ad.LoadAd(new AdRequest());
        // Load latency is zero in the base class, so one step delivers the load and Show has a
        // filled ad to put up.
        Step();
        ad.Show();
        Step();
    }

    private void Press()
    {
        _devices.HoldMouse(0);
        Step();
    }

    private void Release()
    {
        _devices.ReleaseMouse(0);
        Step();
    }
}
