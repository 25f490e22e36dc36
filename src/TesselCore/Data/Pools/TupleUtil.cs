using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace TesselCore.Data.Pools;

/// <summary>Object copying and small tuple helpers.</summary>
public static class TupleUtil
{
    // A copy must carry every field as it is. The program-wide JSON settings skip nulls, cut dates to seconds
    // and drop reference loops, so the copy uses a serializer made from its own settings alone.
    private static readonly JsonSerializer CloneSerializer = JsonSerializer.Create(new JsonSerializerSettings
    {
        ContractResolver = new FieldContractResolver(),
        PreserveReferencesHandling = PreserveReferencesHandling.Objects,
        ReferenceLoopHandling = ReferenceLoopHandling.Serialize,
        NullValueHandling = NullValueHandling.Include,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        DateParseHandling = DateParseHandling.None,
        DateTimeZoneHandling = DateTimeZoneHandling.RoundtripKind,
        FloatFormatHandling = FloatFormatHandling.String,
        TypeNameHandling = TypeNameHandling.None,
    });

    /// <summary>
    /// A deep copy made by a JSON round trip of every field of the object's runtime type, keeping shared objects
    /// shared and cycles closed; serialiser errors reach the caller.
    /// </summary>
    public static T DeepClone<T>(T obj)
    {
        if (obj is null)
        {
            return obj;
        }

        var type = obj.GetType();
        using var text = new StringWriter(System.Globalization.CultureInfo.InvariantCulture);
        CloneSerializer.Serialize(text, obj, type);
        using var reader = new JsonTextReader(new StringReader(text.ToString()));
        return (T)CloneSerializer.Deserialize(reader, type)!;
    }

    public static WeakReference MakeWeak(object obj) => new(obj);

    public static Tuple<int, Vector3> MakeTuple(int value, Vector3 vector) => Tuple.Create(value, vector);

    public static (int, int) MakeTuple(int first, int second) => (first, second);

    // Every instance field of the type and its bases, private ones included; objects are made without running
    // their constructors, so defaults set there never mix into the copy.
    private sealed class FieldContractResolver : DefaultContractResolver
    {
        protected override JsonObjectContract CreateObjectContract(Type objectType)
        {
            var contract = base.CreateObjectContract(objectType);
            contract.DefaultCreator = () => RuntimeHelpers.GetUninitializedObject(objectType);
            contract.DefaultCreatorNonPublic = false;
            return contract;
        }

        protected override IList<JsonProperty> CreateProperties(Type type, MemberSerialization memberSerialization)
        {
            var properties = new List<JsonProperty>();
            for (var current = type; current != null && current != typeof(object); current = current.BaseType)
            {
                var fields = current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
                foreach (var field in fields)
                {
                    properties.Add(new JsonProperty
                    {
                        PropertyName = current == type ? field.Name : current.Name + "." + field.Name,
                        PropertyType = field.FieldType,
                        DeclaringType = current,
                        UnderlyingName = field.Name,
                        ValueProvider = new ReflectionValueProvider(field),
                        Readable = true,
                        Writable = true,
                    });
                }
            }

            return properties;
        }
    }
}
