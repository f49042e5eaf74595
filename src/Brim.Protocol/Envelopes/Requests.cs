namespace Brim.Protocol;

/// <summary>What every request body has; the paging keys are always 0.</summary>
public abstract class ServerBaseRequest
{
    public int limit;
    public int skip;
    public int total_count;
}

/// <summary>A request body around its one item.</summary>
public class ServerRequest<TItem> : ServerBaseRequest
{
    public TItem? item;
}

/// <summary>The item of an action, named by its type; on its own, that of an action without a data key.</summary>
public class ServerActionBaseRequest
{
    public string? type;

    /// <summary>
    /// Names this sending of the action, and stays the same when it is sent again: a server that has answered it once
    /// answers so again and does not act twice.
    /// </summary>
    public string? request_id;
}

/// <summary>The item of an action with its payload.</summary>
public class ServerActionRequestItem<TData> : ServerActionBaseRequest
{
    public TData? data;
}

/// <summary>The item of an action whose data is null.</summary>
public sealed class ServerActionVoidRequestItem : ServerActionRequestItem<object>;

/// <summary>The body posted to "api/log/".</summary>
public sealed class ServerAnalyticRequest : ServerRequest<ServerAnalyticRequestItem>;

/// <summary>An analytics event: its name, and its record written as JSON inside one string.</summary>
public sealed class ServerAnalyticRequestItem : ServerActionRequestItem<string>;
