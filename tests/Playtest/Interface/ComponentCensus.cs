using System.Reflection;
using System.Reflection.Emit;

namespace Hollowmere.Playtests.Interface;

/// <summary>
/// Finds the components that a player can never meet: concrete classes of the client and the engine that no template holds
/// and no code of the game creates.
/// </summary>
/// <remarks>
/// A class is met when any of these holds:
/// <list type="bullet">
/// <item>a built template holds it, active or not;</item>
/// <item>the running town holds it, once every template has been built;</item>
/// <item>a method of the game (client, engine or desktop) creates it: the IL has a <c>newobj</c> of its constructor, or
/// passes it to a generic parameter that can construct (<c>new()</c>), as <c>Node.Add&lt;T&gt;()</c> and
/// <c>Kit.Popup&lt;T&gt;</c> do.</item>
/// </list>
/// A base class is met through any subclass that is met, since its members run there.
/// A class that creates itself is not met by that alone: a creation in its own members (its lambdas and nested classes
/// too) counts only when code outside it calls that member. So a static <c>Create()</c> that nobody calls leaves its class
/// unmet. Likewise what a component's own code creates counts only once that component is met, so the cells and parts of a
/// container that nothing makes stay unmet with it. A creation in other code that nothing calls still counts, so the census
/// errs toward silence there and never names a class that the game does make. The developer's test scripts, put in a scene
/// by hand, neither count nor are counted.
/// </remarks>
public sealed partial class ComponentCensus
{
    private const BindingFlags Everything = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance |
        BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static readonly Assembly[] Counted = [typeof(Component).Assembly, typeof(GameRoot).Assembly];

    private static readonly Assembly[] Creators = [.. Counted, typeof(Desktop.Platform.DesktopPlatform).Assembly];

    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    [Fact]
    public void Every_component_is_held_by_a_template_or_made_by_the_game()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);

        var met = TheGamesTemplates()
            .SelectMany(name => Templates.Build(name).GetAllInChildren<Component>(includeInactive: true))
            .Concat(Scenes.FindAll<Component>(includeInactive: true))
            .Select(component => Definition(component.GetType()))
            .ToHashSet();
        AddWhatTheMetCreate(met, CreatedByTheGame());

        var unmet = Components().Where(type => !met.Any(made => IsOrDerivesFrom(made, Definition(type)))).Select(type => type.Name).Order().ToList();
        var listed = Unused.Keys.Concat(NotYetWired.Keys).ToList();

        Assert.Multiple(
            () => Assert.True(unmet.Except(listed).ToList() is [], Report("No template holds and no code makes", unmet.Except(listed))),
            () => Assert.True(listed.Except(unmet).ToList() is [], Report("Met by now, so take off the list", listed.Except(unmet))),
            () => Assert.Empty(Unused.Keys.Intersect(NotYetWired.Keys)));
    }

    [Fact]
    public void What_a_component_makes_is_met_only_once_that_component_is()
    {
        HashSet<(Type, Type)> creations =
        [
            (typeof(Client.Ui.Requirements.UIRequirement), typeof(Client.Ui.Requirements.UIResource)),
            (typeof(Client.Ui.UiKit.Kit), typeof(Client.Ui.Requirements.UIRequirement)),
            (typeof(Client.Features.Factories.Slots.UICompletedContractsContainer), typeof(Client.Ui.Layouts.UIAdvancedHorizontalLayout)),
        ];
        HashSet<Type> alone = [], withKit = [];

        AddWhatTheMetCreate(alone, [creations.First(), creations.Last()]);
        AddWhatTheMetCreate(withKit, creations);

        Assert.Empty(alone);
        Assert.Equal([typeof(Client.Ui.Requirements.UIRequirement), typeof(Client.Ui.Requirements.UIResource)], withKit.OrderBy(type => type.Name));
    }

    /// <summary>
    /// The templates that the game registers. Tests register samples of their own for the life of the process, and which of
    /// them came before the census depends on the order that the tests ran in.
    /// </summary>
    private static List<string> TheGamesTemplates()
    {
        var builders = (IDictionary<string, Func<Node>>)typeof(Templates)
            .GetField("Builders", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
        return [.. builders.Where(pair => pair.Value.Method.DeclaringType?.Assembly != typeof(ComponentCensus).Assembly)
            .Select(pair => pair.Key).Order(StringComparer.Ordinal)];
    }

    private static string Report(string heading, IEnumerable<string> names) => $"{heading}:\n  {string.Join("\n  ", names)}";

    private static IEnumerable<Type> Components() => Counted
        .SelectMany(assembly => assembly.GetTypes())
        .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract && !IsTestScript(type));

    private static bool IsTestScript(Type type) => type.Namespace == typeof(Client.DevTools.TestScripts.Test).Namespace;

    private static Type Definition(Type type) => type.IsGenericType ? type.GetGenericTypeDefinition() : type;

    private static bool IsOrDerivesFrom(Type type, Type definition)
    {
        for (Type? at = type; at is not null; at = at.BaseType)
        {
            if (Definition(at) == definition)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Adds what the met create, until nothing more is added: what a component's own code creates is met only once that
    /// component is, so the cells of a container that nothing makes stay unmet with it.
    /// </summary>
    private static void AddWhatTheMetCreate(HashSet<Type> met, HashSet<(Type Home, Type Made)> creations)
    {
        for (var added = true; added;)
        {
            added = false;
            foreach (var (home, made) in creations)
            {
                if (!met.Contains(made) && (!home.IsSubclassOf(typeof(Component)) || met.Any(type => IsOrDerivesFrom(type, home))))
                    added |= met.Add(made);
            }
        }
    }

    private static Type Outermost(Type type)
    {
        while (type.DeclaringType is { } outer)
            type = outer;
        return type;
    }

    /// <summary>
    /// What the game's methods create, each with the outermost class whose code creates it; self-creation is credited only
    /// through callers from outside.
    /// </summary>
    private static HashSet<(Type Home, Type Made)> CreatedByTheGame()
    {
        var methods = Creators
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => !IsTestScript(Outermost(type)))
            .SelectMany(type => type.GetMethods(Everything).Cast<MethodBase>().Concat(type.GetConstructors(Everything)))
            .ToList();
        var scans = methods.ToDictionary(method => method, Scan);

        var created = new HashSet<(Type, Type)>();
        foreach (var (method, scan) in scans)
        {
            var home = Definition(Outermost(method.DeclaringType!));
            var made = scan.Created.Concat(scan.Called.SelectMany(callee => scans.TryGetValue(Declared(callee), out var inner)
                ? inner.Created.Where(type => Outermost(type) == Outermost(callee.DeclaringType!))
                    .Concat(inner.MakesParameters ? Arguments(callee) : [])
                : []));
            created.UnionWith(made
                .Where(type => !type.IsGenericParameter && type.IsSubclassOf(typeof(Component)) && Definition(Outermost(type)) != home)
                .Select(type => (home, Definition(type))));
        }

        return created;
    }

    private static MethodBase Declared(MethodBase method) => method switch
    {
        MethodInfo { IsGenericMethod: true } generic when !generic.IsGenericMethodDefinition => Declared(generic.GetGenericMethodDefinition()),
        _ when method.DeclaringType is { IsGenericType: true, IsGenericTypeDefinition: false } type =>
            MethodBase.GetMethodFromHandle(method.MethodHandle, type.GetGenericTypeDefinition().TypeHandle) ?? method,
        _ => method,
    };

    private static IEnumerable<Type> Arguments(MethodBase method) =>
        (method.IsGenericMethod ? method.GetGenericArguments() : [])
        .Concat(method.DeclaringType!.IsGenericType ? method.DeclaringType.GetGenericArguments() : []);

    /// <param name="MakesParameters">Whether it constructs one of its type parameters, by reflection or by a <c>new()</c>.</param>
    private sealed record MethodScan(List<Type> Created, List<MethodBase> Called)
    {
        public bool MakesParameters { get; set; }
    }

    /// <summary>Walks one method's IL for the constructors it calls and the types it hands to constructing parameters.</summary>
    private static MethodScan Scan(MethodBase method)
    {
        var scan = new MethodScan([], []);
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il is null)
            return scan;

        var typeArguments = method.DeclaringType!.IsGenericType ? method.DeclaringType.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        bool reflects = false, namesParameter = false;
        for (var at = 0; at < il.Length;)
        {
            var value = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
            var code = OpCodesByValue[value];
            at += code.Size;
            var token = at + 4 <= il.Length ? BitConverter.ToInt32(il, at) : 0;
            if (code.OperandType == OperandType.InlineMethod && Resolve(() => method.Module.ResolveMethod(token, typeArguments, methodArguments)) is { } callee)
            {
                if (code == OpCodes.Newobj)
                    scan.Created.Add(callee.DeclaringType!);
                else
                    scan.Called.Add(callee);
                scan.Created.AddRange(Constructed(callee));
                reflects |= callee.DeclaringType == typeof(Activator);
            }
            else if (code.OperandType is OperandType.InlineType or OperandType.InlineTok &&
                     Resolve(() => method.Module.ResolveType(token, typeArguments, methodArguments)) is { } type)
            {
                scan.Created.AddRange(Constructed(type));
                namesParameter |= type.IsGenericParameter;
            }

            at += code.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
                _ => 4,
            };
        }

        scan.MakesParameters = (reflects && namesParameter) || scan.Created.Any(type => type.IsGenericParameter);
        scan.Created.RemoveAll(type => !type.IsSubclassOf(typeof(Component)));
        return scan;
    }

    /// <summary>The arguments that a generic method or type receives for parameters that it may construct.</summary>
    private static IEnumerable<Type> Constructed(MemberInfo member)
    {
        var (arguments, parameters) = member switch
        {
            MethodInfo { IsGenericMethod: true } method => (method.GetGenericArguments(), method.GetGenericMethodDefinition().GetGenericArguments()),
            Type { IsGenericType: true, IsGenericTypeDefinition: false } type => (type.GetGenericArguments(), type.GetGenericTypeDefinition().GetGenericArguments()),
            _ => ([], []),
        };
        var fromOwner = member is MethodBase { DeclaringType: { } owner } ? Constructed(owner) : [];
        return arguments.Zip(parameters)
            .Where(pair => pair.Second.GenericParameterAttributes.HasFlag(GenericParameterAttributes.DefaultConstructorConstraint))
            .Select(pair => pair.First)
            .Concat(fromOwner);
    }

    private static T? Resolve<T>(Func<T?> resolve) where T : class
    {
        try
        {
            return resolve();
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
