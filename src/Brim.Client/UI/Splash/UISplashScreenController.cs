using Brim.Client.UI.Windows;

namespace Brim.Client.UI.Splash;

public enum SplashScreenType : byte
{
    FakeProgress = 0,
    RealProgress = 1,
    Text = 2,
}

/// <summary>What the splash is to show next. The text is already in the player's language.</summary>
public sealed record SplashScreenData(
    SplashScreenType type, AssetBundleManager.LoadingProgress? progress = null, string text = "", bool isAnimateText = true);

/// <summary>Hands the splash window whatever start-up last said.</summary>
public sealed class UISplashScreenController : UIBaseController<UISplashScreenWindow>, IOpenedWith<SplashScreenData>
{
    public SplashScreenData Data { get; private set; } = new(SplashScreenType.Text);

    public SplashScreenType SplashType => Data.type;

    public void SendData(SplashScreenData args) => Data = args;

    protected override void InitWindow(UISplashScreenWindow window) => window.Initialize(this);
}
