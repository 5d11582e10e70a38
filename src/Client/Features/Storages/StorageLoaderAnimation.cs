namespace Hollowmere.Client.Features.Storages;

/// <summary>The barn's yard: a loader carries a crate out and walks back, while a keeper waves now and then. Any may be missing.</summary>
internal sealed partial class StorageLoaderAnimation : Component
{
    private const string LoaderClip = "animation";
    private const string ManClip = "all";

    private bool _frontState = true;

    public ClipPlayer? Front { get; set; }

    public ClipPlayer? Back { get; set; }

    public ClipPlayer? Man { get; set; }

    protected override void OnStart()
    {
        Back?.Node.SetActive(false);
        Front?.Completed.Add(TurnLoader);
        Back?.Completed.Add(TurnLoader);
        Man?.Completed.Add(_ => CallLater(Dice.Range(5f, 10f), WakeMan));
        Front?.Play(LoaderClip, loop: false);
        WakeMan();
    }

    private void TurnLoader(ClipEntry completed)
    {
        _frontState = !_frontState;
        Front?.Node.SetActive(_frontState);
        Back?.Node.SetActive(!_frontState);
        (_frontState ? Front : Back)?.Play(LoaderClip, loop: false);
    }

    private void WakeMan() => Man.OrNull()?.Play(ManClip, loop: false);
}
