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
public sealed class UISplashScreenController : UIBaseController<UISplashScreenWindow>
{
    public SplashScreenData Data { get; private set; } = new(SplashScreenType.Text);

    public SplashScreenType SplashType => Data.type;

    public override void SendData(object?[] args) => Data = (SplashScreenData)args[0]!;

    protected override void InitWindow(UISplashScreenWindow window) => window.Initialize(this);
}
