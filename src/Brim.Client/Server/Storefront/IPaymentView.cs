namespace Brim.Client.Server.Storefront;

/// <summary>Shows a checkout to the player. Whatever becomes of the view, it must end with paying or cancelling.</summary>
public interface IPaymentView
{
    void Open(Checkout checkout);
}
