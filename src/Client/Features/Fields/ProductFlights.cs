namespace Hollowmere.Client.Features.Fields;

/// <summary>A product's picture that flies from one place to another, and is switched off there.</summary>
/// <remarks>In all flights <c>speed</c> is the duration in seconds, <c>scale</c> the last scale and <c>fade</c> the last opacity.</remarks>
internal sealed class UIProductAnimationElement : Component, IPoolableObject
{
    [Wired] public Image MainImage { get; set; }

    public static void SetActive(Node? product, bool isActive) => product.SafeActive(isActive);

    public void CollectToBarn(Product product, Node startPosition, Node endPosition, float speed, float scale)
    {
        Node.SetActive(true);
        MainImage.Sprite = product.GetSprite();
        Node.Position = startPosition.Position;
        Node.ScaleTo(scale, speed);
        Node.MoveTo(endPosition.Position, speed).OnComplete(() => Node.SetActive(false));
    }

    public void Plant(Product product, Node startPosition, Node endPosition, float speed, float scale, float fade)
    {
        CollectToBarn(product, startPosition, endPosition, speed, scale);
        MainImage.FadeTo(fade, speed);
    }

    public void InitPool()
    {
    }

    public void Reset()
    {
    }
}

/// <summary>The same flights for any object of the world, which stays where it lands.</summary>
internal sealed class ProductDiveAnimationHandler : Component
{
    public static void SetActive(Node? product, bool isActive) => product.SafeActive(isActive);

    /// <param name="product">Its parent must stand at the world's origin.</param>
    public static void StartCollectProductAnimation(Node product, Node startPosition, Node endPosition, float speed, float scale)
    {
        product.SetActive(true);
        product.LocalPosition = startPosition.Position;
        product.ScaleTo(scale, speed);
        product.MoveLocalTo(endPosition.Position, speed);
    }

    public static void StartPlantProductAnimation(Node product, Node startPosition, Node endPosition, float speed, float scale, float fade)
    {
        product.SetActive(true);
        product.Get<SpriteRenderer>()?.FadeTo(fade, speed);
        product.Position = startPosition.Position;
        product.ScaleTo(scale, speed);
        product.MoveTo(endPosition.Position, speed);
    }
}
