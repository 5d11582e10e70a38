namespace Hollowmere.Playtests.Driver;

// What a player can see. Only active nodes count.
partial class Playtest
{
    public static List<T> All<T>(SceneObject? within = null) where T : class => within is null
        ? Scenes.FindAll<T>()
        : (within as Node ?? ((Component)within).Node) is { ActiveInScene: true } node ? node.GetAllInChildren<T>() : [];

    public bool IsShown<T>() where T : class => Scenes.Find<T>() is not null;

    /// <summary>Waits for a component, such as a window or a cell, to be on screen.</summary>
    public T WaitFor<T>(Func<T, bool>? matches = null, SceneObject? within = null, float seconds = 10) where T : class
    {
        T? found = null;
        WaitUntil(() => (found = All<T>(within).FirstOrDefault(matches ?? (_ => true))) is not null, seconds, $"a {typeof(T).Name}");
        return found!;
    }

    public Playtest WaitUntilGone<T>(float seconds = 10) where T : class =>
        WaitUntil(() => !IsShown<T>(), seconds, $"the {typeof(T).Name} to go");

    /// <summary>Waits for a button, toggle or field that has this node name or shows this text. Of several, an uncovered one wins.</summary>
    public Control Control(string nameOrText, SceneObject? within = null)
    {
        List<Control> found = [];
        WaitUntil(() =>
        {
            found = All<Control>(within).FindAll(control => control.Node.Name == nameOrText || VisibleTexts(control).Contains(nameOrText));
            return found.Count > 0;
        }, () => $"the control '{nameOrText}' among {string.Join(", ", All<Control>(within).Select(control => control.Node.Name).Distinct())}");
        return found.Find(control => CanBePressed(control.Node, PixelOf(control))) ?? found[^1];
    }

    /// <summary>The texts on screen, without their mark-up.</summary>
    public List<string> VisibleTexts(SceneObject? within = null) =>
        [.. All<Label>(within).Select(label => RichText.Strip(label.Text).Trim('\uFFFC', ' ')).Where(text => text.Length > 0)];

    public bool Shows(string text, SceneObject? within = null) => VisibleTexts(within).Exists(shown => shown.Contains(text));

    public Playtest WaitForText(string text, float seconds = 10) => WaitUntil(() => Shows(text), seconds, $"the text '{text}'");

    /// <summary>Whether a sound of this name, such as "ui_sell", has been played since the game was launched.</summary>
    public bool Heard(string sound) => Platform.Sounds.Exists(heard => Path.GetFileNameWithoutExtension(heard.Clip.Name) == sound);

    public Product Product(string name) => Config.Products.Values.First(product => product.Name == name);

    /// <summary>How many of a product the player has.</summary>
    public int Stock(string product) => Api.Utils.GetProductsCount(Product(product));

    public List<BuildingBase> Buildings(string name) => [.. City.Buildings.Where(building => building.Prop.Name == name)];
}
