namespace ZizuzirUru.Rules.Protocol;

/// <summary>A gift-card order as the server reads it: the cost and amount as sent, in doubles that hide the game's floats.</summary>
public sealed class ExactOrderRequest : C2S_create_order_data
{
    public new double cost;
    public new double amount;
}
