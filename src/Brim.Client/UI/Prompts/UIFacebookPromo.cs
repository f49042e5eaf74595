namespace Brim.Client.UI.Prompts;

/// <summary>The icon of the invitation to the social page.</summary>
public sealed class UIFacebookPromo : View
{
    private Button mainButton = null!;

    public void Init(Action? callback) => mainButton.SetClick(callback);

    /// <summary>Hides the icon once its reward is taken, and answers false when it has just done so.</summary>
    public bool ResetIfItShould()
    {
        if (!Owner.IsActiveInScene || !StaticData.Data.Profile.FacebookRewardTaken)
            return true;

        SetActive(false);
        return false;
    }

    protected override SceneObject Layout() => Kit.Picture("FBIcon", Sizes.Touch).Pressable(out mainButton);
}
