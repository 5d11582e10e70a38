namespace Hollowmere.Client.Features.Fields;

/// <summary>Lets the picture of a crop sink into the field where it was sown.</summary>
internal sealed class PlanterAnimation : Component
{
    private const int ReadyPictures = 10;
    private const float Drop = 30;

    [Wired] public Image PlantingObjectTemplate { get; set; }

    // The pictures lie beside the window, and outlast it: it closes at the first field.
    private ObjectPool<Image> Pictures => field ??= new(PlantingObjectTemplate, ReadyPictures, Node.Parent);

    protected override void OnEnable() => _ = Pictures;

    /// <param name="pos">In the world.</param>
    public void PlayAnimation(Vector3 pos, ProductionContractProp productContractProp, int buildingId)
    {
        var picture = Pictures.Pop();
        var node = picture.UiNode;
        picture.Sprite = GameRoot.Instance.Data.Get<ContractDataManager>().ContractAssets[buildingId][productContractProp.Id].Sprite;
        picture.Alpha = 0;
        node.AnchorMin = node.AnchorMax = Camera.Main!.WorldToViewport(pos);
        node.AnchoredPosition = new Vector2(0, Drop);
        node.LocalScale = Vector2.One;

        Tween.Sequence().OwnedBy(picture)
            .Append(picture.FadeTo(1, 0.3f).Eased(Ease.Linear))
            .Append(node.SlideYTo(0, 0.8f).Eased(Ease.Linear))
            .Insert(0.4f, picture.FadeTo(0, 1).Eased(Ease.Linear))
            .Insert(0.4f, node.ScaleTo(0.3f, 0.7f).Eased(Ease.Linear))
            .OnComplete(() => Pictures.Push(picture));
    }
}
