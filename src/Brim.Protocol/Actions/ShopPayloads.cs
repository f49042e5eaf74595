namespace Brim.Protocol;

/// <summary>Reports that a promotion was used or dismissed.</summary>
public sealed record ServerUpdatePromoRequestData(int current_promo_id, bool hide);

/// <summary>Stops a promotion's popup from opening by itself.</summary>
public sealed record ServerHidePromoData(int promo_id);

/// <summary>Rolls the gatcha; forcing it pays crystals.</summary>
public sealed record ServerRollGatchaRequestData(int times, bool is_force, bool is_test);

/// <summary>Claims the photo of a finished mini game.</summary>
public sealed record ServerCompleteCrosspromoRequestData(ProjectType project_type);

/// <summary>Asks for the goods of a storefront payment.</summary>
public sealed record ServerValidateTembraPaymentRequesData(string? transaction_id);

/// <summary>Asks for the goods of a signed store receipt.</summary>
public sealed record ServerCheckGooglePurchaseRequestData(string? bundle_id, string? api_key, string? receipt, string? signature);

/// <summary>Asks for the goods of a store receipt.</summary>
public sealed record ServerCheckIOSPurchaseRequestData(string? bundle_id, string? receipt, bool is_sandbox);
