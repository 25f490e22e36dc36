using System.Reflection;
using Newtonsoft.Json.Serialization;

namespace TesselCore.Data;

/// <summary>
/// The serializer's contracts with members read and written through reflection and objects made by the runtime's
/// activator, instead of a method emitted and compiled for each member and type: the launch reads thousands of
/// members once or a few times, so compiling an accessor for each costs far more than it ever saves.
/// </summary>
internal sealed class ReflectionContractResolver : DefaultContractResolver
{
    public static readonly ReflectionContractResolver Instance = new();

    protected override IValueProvider CreateMemberValueProvider(MemberInfo member) => new ReflectionValueProvider(member);

    protected override JsonContract CreateContract(Type objectType)
    {
        var contract = base.CreateContract(objectType);
        if (contract.DefaultCreator != null)
        {
            var created = contract.CreatedType;
            var nonPublic = contract.DefaultCreatorNonPublic;
            contract.DefaultCreator = () => Activator.CreateInstance(created, nonPublic)!;
        }

        return contract;
    }
}
