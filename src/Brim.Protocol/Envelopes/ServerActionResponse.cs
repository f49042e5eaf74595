namespace Brim.Protocol;

/// <summary>A reply that can refuse the request and can carry a partial profile, whatever else its items hold.</summary>
public interface IActionReply
{
    IReadOnlyList<BaseResponseItems>? Items { get; }
}

/// <inheritdoc cref="IActionReply"/>
public class ServerActionResponse<TItem> : ServerResponse<TItem>, IActionReply
    where TItem : BaseResponseItems
{
    IReadOnlyList<BaseResponseItems>? IActionReply.Items => items;
}
