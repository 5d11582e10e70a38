using Kelvane.Reflection;
using Kelvane.Reflection.Attributes;

namespace Garnock.Utilities.Tests.Reflection;

using Tools = Factory<TypeDiscoveryTests.Tool, TypeDiscoveryTests.ToolAttribute, int>;

public sealed class TypeDiscoveryTests
{
    internal interface ITool;

    internal interface ISharp : ITool;

    [Fact]
    public void Subclasses_interfaces_and_implementations_are_told_apart()
    {
        Assert.Equal(["Hoe", "Spade"], ReflectionUtilities.GetSubclassesOf<Tool>().Keys.Order());
        Assert.Equal(["ISharp"], ReflectionUtilities.GetInterfacesOf<ITool>().Keys);
        Assert.Equal(["Hoe", "Spade", "Tool"], ReflectionUtilities.GetImplementationsOf<ITool>().Keys.Order());
        Assert.Throws<NotSupportedException>(ReflectionUtilities.GetImplementationsOf<Tool>);
        Assert.True(TypeCache<ITool>.IsAssignableFrom(typeof(Hoe)));
        Assert.False(TypeCache<Hoe>.IsAssignableFrom(typeof(Spade)));
    }

    [Fact]
    public void An_identifier_belongs_to_the_type_that_carries_it_and_not_to_its_heirs()
    {
        Assert.Equal(typeof(Tool).FullName, TypeGuidUtility.GetTypeNameByGuid("tool"));
        Assert.Equal("tool", TypeGuidUtility.GetGuidByTypeName(typeof(Tool).FullName!));
        Assert.Null(TypeGuidUtility.GetGuidByType(typeof(Hoe)));
        Assert.Throws<ArgumentException>(() => TypeGuidUtility.GetGuidByTypeName("No.Such.Type"));
        Assert.Equal(typeof(Hoe), typeof(Spade).GetAttribute<ComponentReplacementAttribute>()?.ComponentType);
    }

    [Fact]
    public void A_factory_creates_a_type_for_each_of_its_keys_but_no_abstract_one()
    {
        Assert.Equal(5, Assert.IsType<Hoe>(Tools.Create(1, 5)).Size);
        Assert.IsType<Hoe>(Tools.Create(2, 5));
        Assert.Equal(2, Tools.Keys[typeof(Hoe)]);
        Assert.Equal(
            "Unable to find requested identifier \"3\" to construct instance",
            Assert.Throws<NotSupportedException>(() => Tools.Create(3)).Message);
    }

    [AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
    internal sealed class ToolAttribute(int key) : Attribute, IFactoryAttribute<int>
    {
        public int Key => key;
    }

    [TypeGuid("tool"), Tool(3)]
    internal abstract class Tool : ITool;

    [Tool(1), Tool(2)]
    private sealed class Hoe(int size) : Tool
    {
        public int Size => size;
    }

    [ComponentReplacement(typeof(Hoe))]
    private sealed class Spade : Tool;
}
