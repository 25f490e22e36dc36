/*
 * Turns the JSON package files into C# source text held in memory, keyed by relative path.
 * Generate reads the root document, then takes each package in its listed order through Resolve,
 * which checks the package and calls ResolveClass for each component with a binding. Naming
 * supplies prefixes, type names and member names, and CodeEmitter turns the resolved classes into
 * text. Bad input stops the run with an exception, so the caller gets either the whole set of
 * files or none.
 */
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using UiBindingGen.Model;

namespace UiBindingGen;

/// <summary>
/// Reads the package files and produces the binding classes, one binder per package, the root binder
/// and the constant holders, as relative path → source text. Nothing is written here.
/// </summary>
public static partial class BindingGenerator
{
    public const string RootFileName = "bindings-root.json";

    /// <summary>
    /// The position in this array is the sort rank of a bind value, and a value not found here is
    /// rejected in ResolveClass.
    /// </summary>
    private static readonly string[] BindOrder = { "controller", "child", "transition" };

    [GeneratedRegex("^[0-9a-z]{8}$")]
    private static partial Regex PackageIdPattern();

    [GeneratedRegex("^[0-9a-z]{5,7}$")]
    private static partial Regex ItemIdPattern();

    [GeneratedRegex("^[A-Za-z_][A-Za-z0-9_]*$")]
    private static partial Regex IdentifierPattern();

    public static IReadOnlyDictionary<string, string> Generate(string contentDir)
    {
        var root = Read<RootDocument>(Path.Combine(contentDir, RootFileName));
        // The list decides which packages are read as well as their order, so an empty one is
        // refused and a repeated name would generate the same paths twice.
        if (root.RootBinderOrder.Count == 0 || root.RootBinderOrder.Distinct().Count() != root.RootBinderOrder.Count)
        {
            throw new InvalidDataException($"{RootFileName}: rootBinderOrder must list each package once");
        }

        // Sorted ordinally by path, so the enumeration order does not depend on culture or on the
        // package order. The order list keeps the package order separately for the root binder.
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var order = new List<(string Package, string Binder)>();
        foreach (var packageName in root.RootBinderOrder)
        {
            var doc = Read<PackageDocument>(Path.Combine(contentDir, packageName + ".json"));
            var (binder, classes) = Resolve(packageName, doc);
            foreach (var c in classes)
            {
                // Resolve has already refused repeated class names within the package, so each
                // class brings a new key.
                files.Add($"{packageName}/{c.ClassName}.g.cs", CodeEmitter.BindingClass(c));
            }
            // The binder shares the package folder with the binding classes, so a class of the
            // same name would claim the same path.
            if (!files.TryAdd($"{packageName}/{binder}.g.cs", CodeEmitter.Binder(packageName, binder, classes)))
            {
                throw new InvalidDataException($"{packageName}: binder {binder} has the name of a binding class");
            }
            order.Add((packageName, binder));
        }
        files.Add("UiBinderRoot.g.cs", CodeEmitter.Root(order, root.CommonPackages));

        foreach (var holder in root.ConstantHolders)
        {
            CheckIdentifier(holder.Class, RootFileName);
            // A constant holder has no bound members to take a controller name from, so controller
            // 1 is simply called "ctrl1".
            var pages = Naming.PageMembers(holder.PageIndex, i => "ctrl" + i);
            files.Add($"{CodeEmitter.ConstantsFolder}/{holder.Class}.g.cs", CodeEmitter.ConstantHolder(holder.Class, pages, holder.Animations));
        }
        return files;
    }

    private static T Read<T>(string path)
    {
        if (!File.Exists(path))
        {
            // FileNotFoundException is an IOException, which lets the command line report it as a
            // normal failure with exit code 2.
            throw new FileNotFoundException($"package file not found: {path}", path);
        }
        return JsonConvert.DeserializeObject<T>(File.ReadAllText(path))
            ?? throw new InvalidDataException($"{path}: empty document");
    }

    /// <summary>
    /// Works in two passes. The first checks every bound component and records its class name with
    /// its kind; the second resolves members against that full table, so a child may have the type
    /// of a class whose component comes later in the document.
    /// </summary>
    private static (string Binder, List<BindingClass> Classes) Resolve(string packageName, PackageDocument doc)
    {
        if (doc.Name != packageName)
        {
            throw new InvalidDataException($"{packageName}.json: name is \"{doc.Name}\"");
        }
        if (!PackageIdPattern().IsMatch(doc.Id))
        {
            throw new InvalidDataException($"{packageName}: package id \"{doc.Id}\" is not 8 lower-case letters and digits");
        }
        // This catches a missing binding section. A section that leaves out the binder yields an
        // empty string, which the identifier check below refuses.
        string binder = doc.Binding?.Binder ?? throw new InvalidDataException($"{packageName}: no binder named");
        CheckIdentifier(binder, packageName);

        var bound = doc.Components.Where(c => c.Binding != null).ToList();
        var baseOf = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var comp in bound)
        {
            var cls = comp.Binding!.Class;
            CheckIdentifier(cls, packageName);
            if (!Naming.BaseKinds.Contains(comp.Kind))
            {
                throw new InvalidDataException($"{packageName}/{comp.Name}: a binding class cannot derive from \"{comp.Kind}\"");
            }
            if (!ItemIdPattern().IsMatch(comp.Id))
            {
                throw new InvalidDataException($"{packageName}/{comp.Name}: item id \"{comp.Id}\" is not 5 to 7 lower-case letters and digits");
            }
            // Class names must be unique within a package, because they serve as child type names
            // and as file names.
            if (!baseOf.TryAdd(cls, comp.Kind))
            {
                throw new InvalidDataException($"{packageName}: class {cls} is given twice");
            }
        }

        var classes = new List<BindingClass>();
        foreach (var comp in bound)
        {
            classes.Add(ResolveClass(packageName, doc.Id, comp, baseOf));
        }
        return (binder, classes);
    }

    private static BindingClass ResolveClass(string packageName, string packageId, ComponentDocument comp, Dictionary<string, string> baseOf)
    {
        var binding = comp.Binding!;
        string where = $"{packageName}/{comp.Name}";
        // Gives a stable order whatever the order in the JSON. For example, transition 0, child 2,
        // controller 1, child 0 becomes controller 1, child 0, child 2, transition 0. An unknown
        // bind value ranks -1, so it comes first and is refused by the loop.
        var members = binding.Members
            .OrderBy(m => Array.IndexOf(BindOrder, m.Bind))
            .ThenBy(m => m.Index)
            .ToList();
        var typed = new List<(string Prefix, string TypeName, MemberBinding M)>();
        foreach (var m in members)
        {
            if (Array.IndexOf(BindOrder, m.Bind) < 0)
            {
                throw new InvalidDataException($"{where}: cannot bind \"{m.Bind}\"");
            }
            if (m.Index < 0)
            {
                throw new InvalidDataException($"{where}: negative position {m.Index}");
            }
            if (m.Bind != "child")
            {
                typed.Add((Naming.PrefixOf(m.Bind), Naming.TypeNameOf(m.Bind), m));
                continue;
            }
            string type = m.Type ?? throw new InvalidDataException($"{where}: child {m.Index} has no type");
            // Binding classes of the package are looked up before the built-in kinds. The prefix
            // comes from the class's base kind while the declared type is the class itself, so a
            // child whose class derives from "button" gets the prefix "btn".
            if (baseOf.TryGetValue(type, out var baseKind))
            {
                // A controller or transition is a known kind but not a valid child type; naming
                // one here ends in the unknown type error below.
                typed.Add((Naming.PrefixOf(baseKind), type, m));
            }
            else if (Naming.IsKind(type) && type != "controller" && type != "transition")
            {
                typed.Add((Naming.PrefixOf(type), Naming.TypeNameOf(type), m));
            }
            else
            {
                throw new InvalidDataException($"{where}: child {m.Index} has unknown type \"{type}\"");
            }
        }
        // The key is the pair of bind and index, so controller 0 and child 0 may both be bound,
        // but child 0 may not be bound twice.
        if (members.GroupBy(m => (m.Bind, m.Index)).Any(g => g.Count() > 1))
        {
            throw new InvalidDataException($"{where}: a position is bound twice");
        }

        // MemberNames answers in input order, which is why names[i] on the next line belongs to
        // typed[i].
        var names = Naming.MemberNames(typed.Select(t => (t.Prefix, t.M.Role, t.M.Index, t.M.KeepsName, t.M.Name)).ToList());
        var bound = typed.Select((t, i) => new BoundMember(names[i], t.TypeName, t.M.Bind, t.M.Index)).ToList();
        // A page group may refer to a controller that is not a bound member. Controller 1 bound
        // with the role "State" gives "ctrlState"; unbound, it gives "ctrl1".
        string ControllerName(int index) =>
            bound.FirstOrDefault(b => b.Bind == "controller" && b.Index == index)?.Name ?? "ctrl" + index;
        var pages = Naming.PageMembers(binding.PageIndex, ControllerName);

        return new BindingClass(packageName, binding.Class, comp.Name, "ui://" + packageId + comp.Id,
            Naming.TypeNameOf(comp.Kind), bound, pages);
    }

    /// <summary>
    /// Accepts ASCII letters, digits and underscores with no leading digit. The names become both
    /// C# class names and file names.
    /// </summary>
    private static void CheckIdentifier(string name, string where)
    {
        if (!IdentifierPattern().IsMatch(name))
        {
            throw new InvalidDataException($"{where}: \"{name}\" is not a class name");
        }
    }
}
