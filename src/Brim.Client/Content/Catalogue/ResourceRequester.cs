namespace Brim.Client.Content.Catalogue;

/// <summary>
/// Fills the image beside it from the catalogue when it is created, unless the picture's bundle has yet to arrive.
/// </summary>
public sealed class ResourceRequester(string resourceID) : Component
{
    protected override void OnCreate()
    {
        var resources = ResourceManager.Instance;
        if (resources.GetBaseResource<BaseResourceData>(resourceID) is not null && resources.IsAvailable(resourceID))
            Owner.Require<Image>().Sprite = resources.GetResource<Sprite>(resourceID);
    }
}
