namespace Brim.Client.Content.Catalogue;

/// <summary>Fills the image beside it from an <see cref="AtlasHolder"/> when it is created.</summary>
public sealed class ImageRequester : Component
{
    private AtlasHolder? m_AtlasHolder;
    private string? m_SpriteName;

    public void Init(AtlasHolder atlasHolder, string spriteName) => (m_AtlasHolder, m_SpriteName) = (atlasHolder, spriteName);

    protected override void OnCreate()
    {
        if (!string.IsNullOrEmpty(m_SpriteName))
            Owner.Require<Image>().Sprite = m_AtlasHolder?.RequestImage(m_SpriteName);
    }
}
