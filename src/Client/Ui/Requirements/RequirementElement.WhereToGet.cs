namespace Hollowmere.Client.Ui.Requirements;

partial class RequirementElement
{
    public void ProductInfo(Product product)
    {
        // TODO: lead to where the product is made.
    }
}
