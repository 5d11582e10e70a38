using System.ComponentModel;
using Kelvane.Reflection;
using Kelvane.Reflection.TypeMembers;

namespace Garnock.Utilities.Tests.Reflection;

public sealed class TypeMembersTests
{
    private const MemberFlag AllInstance = MemberFlag.Instance | MemberFlag.Public | MemberFlag.NonPublic;

    private static readonly Type Type = typeof(Lamp);

    [Fact]
    public void Lists_are_built_once_for_each_set_of_flags()
    {
        Assert.Same(Type.GetMembersInfo(), Type.GetMembersInfo());
        Assert.Same(Type.GetMemberInfo("Dim"), Type.GetMemberInfo("Dim"));
        Assert.Empty(Type.GetFieldsInfo());
        Assert.Contains(Type.GetFieldsInfo(AllInstance), field => field.MemberInfo.Name == "_watts");
        Assert.Equal(2, Type.GetPropertiesInfo().Count);
    }

    [Fact]
    public void A_constructor_is_left_out_of_lists_and_refused_by_name()
    {
        Assert.DoesNotContain(Type.GetMembersInfo(), member => member.MemberInfo.Name == ".ctor");
        Assert.Equal(
            "Member type Constructor is not supported",
            Assert.Throws<NotSupportedException>(() => Type.GetMemberInfo(".ctor")).Message);
    }

    [Fact]
    public void A_property_ignores_the_direction_that_it_lacks()
    {
        var lamp = new Lamp();
        var power = Type.GetMemberInfo(nameof(Lamp.Power))[0];

        power.SetValue(lamp, 60);
        Type.GetMemberInfo(nameof(Lamp.Watts))[0].SetValue(lamp, 1);

        Assert.Null(power.GetValue(lamp));
        Assert.Equal(60, Type.GetMemberInfo("_watts", AllInstance).First<IFieldMemberInfo>()!.GetValue(lamp));
        Assert.Equal("in watts", power.GetAttribute<DescriptionAttribute>()?.Description);
    }

    [Fact]
    public void An_overload_is_chosen_by_its_parameter_types_and_raises_the_event()
    {
        var lamp = new Lamp();
        var heard = new List<string>();
        Action<string> listen = heard.Add;
        var dimmed = Assert.Single(Type.GetEventsInfo());
        var overloads = Type.GetMemberInfo(nameof(Lamp.Dim));

        dimmed.AddEventHandler(lamp, listen);
        overloads.SelectMethod(listen.GetArgumentsTypes()).Invoke(lamp, "low");
        dimmed.RemoveEventHandler(lamp, listen);
        lamp.Dim(1);

        Assert.Equal(["low"], heard);
        Assert.StartsWith(
            "Unsupported signature (Int32, String) in ",
            Assert.Throws<NotSupportedException>(() => overloads.SelectMethod(typeof(int), typeof(string))).Message);
    }

    private sealed class Lamp
    {
        private int _watts;

        public event Action<string>? Dimmed;

        public int Watts => _watts;

        [Description("in watts")]
        public int Power
        {
            set => _watts = value;
        }

        public void Dim(int level) => Dim($"{level}");

        public void Dim(string level) => Dimmed?.Invoke(level);
    }
}
