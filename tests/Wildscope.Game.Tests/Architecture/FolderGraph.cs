/*
 * Reads a built assembly's metadata, method code and debug symbols to find which folders use
 * which, and writes the result as a markdown table. `Of` walks the type definitions: `Walk` turns
 * each into its folder and lists the types it uses, and `Add` records a pair of folders with an
 * example. `AddImports` then adds the namespaces that files import. The pairs gather in `_uses`,
 * which `TwoWayPairs` and `Table` read; both look up a used folder there directly, so `Add` gives
 * each one an entry of its own.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Wildscope.Game.Tests.Architecture;

/// <summary>
/// Which folder of an assembly uses which: a folder is the namespace segment after the root
/// ("Wildscope.Mission" is mission, "Wildscope.Scenes.Hunt" is scenes, "Wildscope" is (root)).
/// A type uses what its signatures, base types, attributes and method bodies name, and the
/// namespaces its file imports (which is how a constant, copied into the code, is still seen).
/// </summary>
public sealed class FolderGraph
{
    /// <summary>
    /// The brackets keep it apart from a real folder's name, which comes from a namespace segment.
    /// </summary>
    public const string Root = "(root)";

    // Every folder, each with the folders it uses and one example of why.
    private readonly SortedDictionary<string, SortedDictionary<string, string>> _uses = new(StringComparer.Ordinal);

    /// <summary>Each pair of folders that use each other, with an example of each way.</summary>
    public IEnumerable<string> TwoWayPairs() =>
        from a in _uses
        from b in a.Value
        where string.CompareOrdinal(a.Key, b.Key) < 0 && _uses[b.Key].ContainsKey(a.Key)
        select $"{a.Key} <-> {b.Key}: {b.Value}; {_uses[b.Key][a.Key]}";

    /// <summary>The markdown table of the folders and what each uses, ↔ marking a two-way pair.</summary>
    public string Table()
    {
        var lines = new List<string> { "| folder | uses |", "| --- | --- |" };
        // False sorts before true, so the root's own row comes last.
        foreach (var (folder, uses) in _uses.OrderBy(f => f.Key == Root).ThenBy(f => f.Key, StringComparer.Ordinal))
        {
            // Here the test is turned round, so the root comes first among the folders a row uses.
            // The arrow is added when the used folder's own entry names this one.
            var names = uses.Keys.OrderBy(u => u != Root).ThenBy(u => u, StringComparer.Ordinal)
                .Select(u => _uses[u].ContainsKey(folder) ? u + " ↔" : u);
            lines.Add($"| {folder} | {(uses.Count == 0 ? "(nothing)" : string.Join(", ", names))} |");
        }
        return string.Join("\n", lines);
    }

    /// <summary>The markdown text with its folder table (the one that starts "| folder | uses |") replaced by this one.</summary>
    public static string WithTable(string markdown, string table)
    {
        // Expects `\n` line ends, since the header has to equal a whole line. The table is the
        // header and the unbroken run of lines after it that start with a bar.
        var lines = markdown.Split('\n').ToList();
        var start = lines.IndexOf("| folder | uses |");
        if (start < 0)
        {
            throw new InvalidOperationException("The text holds no folder table.");
        }
        var end = start;
        while (end < lines.Count && lines[end].StartsWith('|'))
        {
            end++;
        }
        lines.RemoveRange(start, end - start);
        // The table goes in as one entry with its own line breaks, which the join leaves as they
        // are.
        lines.Insert(start, table);
        return string.Join("\n", lines);
    }

    /// <summary>The graph of an assembly built with its portable debug symbols beside it (which hold the usings).</summary>
    public static FolderGraph Of(Assembly assembly, string rootNamespace)
    {
        // Has to stay open until the imports are added: `walk` reads names and method bodies out
        // of it throughout.
        using var pe = new PEReader(File.OpenRead(assembly.Location));
        var graph = new FolderGraph();
        var walk = new Walk(pe, rootNamespace);
        foreach (var handle in walk.Reader.TypeDefinitions)
        {
            var from = walk.FolderOf(handle);
            if (from is null)
            {
                continue;
            }
            // Entered before its uses are known, so a folder that uses no other still gets a row,
            // marked "(nothing)".
            graph.Folder(from);
            foreach (var used in walk.TypesUsedBy(handle))
            {
                // Null for a type outside the root namespace, such as one the compiler puts in the
                // global namespace.
                if (walk.FolderOf(used) is { } to)
                {
                    graph.Add(from, to, $"{walk.NameOf(handle)} uses {walk.NameOf(used)}");
                }
            }
        }
        // Comes after the types because the first example of a pair is kept: a use found in the
        // code is shown rather than an import.
        graph.AddImports(walk, Path.ChangeExtension(assembly.Location, ".pdb"));
        return graph;
    }

    /// <summary>The name of the type, or of the type it is nested in (a lambda's or a routine's class names its author).</summary>
    public static string NameOf(MetadataReader reader, TypeDefinitionHandle handle)
    {
        var type = reader.GetTypeDefinition(handle);
        // Climbs until it reaches a type that is not nested, so a lambda's class two levels down
        // still gives the name of the outermost type.
        return type.IsNested ? NameOf(reader, type.GetDeclaringType()) : reader.GetString(type.Name);
    }

    private SortedDictionary<string, string> Folder(string folder)
    {
        if (!_uses.TryGetValue(folder, out var uses))
        {
            uses = new SortedDictionary<string, string>(StringComparer.Ordinal);
            _uses.Add(folder, uses);
        }
        return uses;
    }

    private void Add(string from, string to, string example)
    {
        // Uses within one folder are left out.
        if (from != to)
        {
            // Gives the used folder an entry even if it has no uses of its own; `Table` and
            // `TwoWayPairs` index `_uses` by it and would throw without one. `TryAdd` keeps the
            // first example, so repeated finds change nothing.
            Folder(to);
            Folder(from).TryAdd(to, example);
        }
    }

    // The usings of each file, read from the debug symbols: one import scope per file, shared by its methods.
    private void AddImports(Walk walk, string pdbPath)
    {
        using var provider = MetadataReaderProvider.FromPortablePdbStream(File.OpenRead(pdbPath));
        var pdb = provider.GetMetadataReader();
        // Scopes belong to methods, so a file's imports come up again for each of its methods;
        // `Add` ignores the repeats. They count for the method's type even if its code names
        // nothing from them.
        foreach (var scopeHandle in pdb.LocalScopes)
        {
            var scope = pdb.GetLocalScope(scopeHandle);
            var type = walk.Reader.GetMethodDefinition(scope.Method).GetDeclaringType();
            if (walk.FolderOf(type) is not { } from)
            {
                continue;
            }
            // Usings can sit at several levels, such as inside a namespace and at the top of the
            // file. The walk goes outwards from the innermost scope until there is no parent.
            for (var imports = scope.ImportScope; !imports.IsNil; imports = pdb.GetImportScope(imports).Parent)
            {
                foreach (var import in pdb.GetImportScope(imports).GetImports())
                {
                    // Plain namespace imports are taken; aliases and static usings are other kinds
                    // and are passed over. A namespace that the assembly does not declare, such as
                    // `System`, gives no folder.
                    if (import.Kind == ImportDefinitionKind.ImportNamespace
                        && walk.FolderOfNamespace(Utf8(pdb, import.TargetNamespace)) is { } to)
                    {
                        Add(from, to, $"{walk.NameOf(type)}'s file imports {to}");
                    }
                }
            }
        }
    }

    private static string Utf8(MetadataReader pdb, BlobHandle blob)
    {
        var bytes = pdb.GetBlobReader(blob);
        return bytes.ReadUTF8(bytes.Length);
    }

    /// <summary>
    /// Finds the types a definition uses. As the signature provider it reduces a decoded signature
    /// to the assembly's own type definitions inside it, so a `List` of a game type comes out as
    /// just that game type. The decoding context is not needed and is passed as null.
    /// </summary>
    private sealed class Walk(PEReader pe, string rootNamespace) : ISignatureTypeProvider<ImmutableArray<TypeDefinitionHandle>, object?>
    {
        private readonly MetadataReader reader = pe.GetMetadataReader();

        /// <summary>
        /// Filled on first use with the namespaces of the assembly's type definitions, then kept
        /// for later lookups.
        /// </summary>
        private HashSet<string>? _namespaces;

        public MetadataReader Reader => reader;

        public string? FolderOf(TypeDefinitionHandle handle)
        {
            var type = reader.GetTypeDefinition(handle);
            // A nested type has no namespace of its own in the metadata; the outermost type holds
            // it.
            while (type.IsNested)
            {
                type = reader.GetTypeDefinition(type.GetDeclaringType());
            }
            return FolderOfNamespace(reader.GetString(type.Namespace));
        }

        public string? FolderOfNamespace(string ns)
        {
            _namespaces ??= reader.TypeDefinitions
                .Select(type => reader.GetString(reader.GetTypeDefinition(type).Namespace))
                .ToHashSet(StringComparer.Ordinal);
            // An imported namespace may hold no types itself but have some below it:
            // "Wildscope.Scenes" is accepted if just "Wildscope.Scenes.Hunt" declares any. The
            // added dot stops a longer name that merely begins alike from matching.
            if (!_namespaces.Contains(ns) && !_namespaces.Any(n => n.StartsWith(ns + ".", StringComparison.Ordinal)))
            {
                return null;
            }
            if (ns == rootNamespace)
            {
                return Root;
            }
            // With the root "Wildscope", "Wildscope.Scenes.Hunt" is cut to "Scenes.Hunt", split at
            // the dot and lowered to "scenes". A namespace outside the root gives null.
            return ns.StartsWith(rootNamespace + ".", StringComparison.Ordinal)
                ? ns[(rootNamespace.Length + 1)..].Split('.')[0].ToLowerInvariant()
                : null;
        }

        public string NameOf(TypeDefinitionHandle handle) => FolderGraph.NameOf(reader, handle);

        /// <summary>
        /// May list a type many times, and the type itself among them; `Add` sorts that out by
        /// folder.
        /// </summary>
        public IEnumerable<TypeDefinitionHandle> TypesUsedBy(TypeDefinitionHandle handle)
        {
            var type = reader.GetTypeDefinition(handle);
            var used = new List<TypeDefinitionHandle>();
            // An interface has no base type; `Entity` returns nothing for its nil handle.
            used.AddRange(Entity(type.BaseType));
            foreach (var i in type.GetInterfaceImplementations())
            {
                used.AddRange(Entity(reader.GetInterfaceImplementation(i).Interface));
            }
            used.AddRange(Attributes(type.GetCustomAttributes()));
            foreach (var f in type.GetFields())
            {
                var field = reader.GetFieldDefinition(f);
                used.AddRange(field.DecodeSignature(this, null));
                used.AddRange(Attributes(field.GetCustomAttributes()));
            }
            foreach (var p in type.GetProperties())
            {
                var property = reader.GetPropertyDefinition(p);
                used.AddRange(Flatten(property.DecodeSignature(this, null)));
                used.AddRange(Attributes(property.GetCustomAttributes()));
            }
            foreach (var m in type.GetMethods())
            {
                var method = reader.GetMethodDefinition(m);
                used.AddRange(Flatten(method.DecodeSignature(this, null)));
                used.AddRange(Attributes(method.GetCustomAttributes()));
                // Abstract and interface methods have address 0 and no body to read.
                if (method.RelativeVirtualAddress != 0)
                {
                    used.AddRange(Body(method));
                }
            }
            return used;
        }

        /// <summary>
        /// The types of the locals, then whatever the instructions name by token: types, methods
        /// and fields.
        /// </summary>
        private IEnumerable<TypeDefinitionHandle> Body(MethodDefinition method)
        {
            var body = pe.GetMethodBody(method.RelativeVirtualAddress);
            var used = new List<TypeDefinitionHandle>();
            // A method without locals has no signature for them, and a nil handle cannot be looked
            // up.
            if (!body.LocalSignature.IsNil)
            {
                foreach (var local in reader.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(this, null))
                {
                    used.AddRange(local);
                }
            }
            foreach (var instruction in IlInstructions.Read(body))
            {
                if (instruction.NamesMember)
                {
                    used.AddRange(Entity(MetadataTokens.EntityHandle(instruction.Token)));
                }
            }
            return used;
        }

        /// <summary>
        /// An attribute is recorded by its constructor, which leads `Entity` to the attribute's
        /// type and its parameters' types.
        /// </summary>
        private IEnumerable<TypeDefinitionHandle> Attributes(CustomAttributeHandleCollection attributes) =>
            attributes.SelectMany(a => Entity(reader.GetCustomAttribute(a).Constructor));

        /// <summary>
        /// The assembly's own types behind any metadata handle. A plain reference to a type of
        /// another assembly falls to the default and adds nothing, as no folder here holds it.
        /// </summary>
        private ImmutableArray<TypeDefinitionHandle> Entity(EntityHandle handle)
        {
            if (handle.IsNil)
            {
                return [];
            }
            switch (handle.Kind)
            {
                case HandleKind.TypeDefinition:
                    return [(TypeDefinitionHandle)handle];
                case HandleKind.TypeSpecification:
                    return reader.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(this, null);
                case HandleKind.MethodDefinition:
                    var method = reader.GetMethodDefinition((MethodDefinitionHandle)handle);
                    // Calling a method counts as using the type that declares it and also the
                    // types it takes and returns, even if the caller's source never names them.
                    return [method.GetDeclaringType(), .. Flatten(method.DecodeSignature(this, null))];
                case HandleKind.FieldDefinition:
                    var field = reader.GetFieldDefinition((FieldDefinitionHandle)handle);
                    return [field.GetDeclaringType(), .. field.DecodeSignature(this, null)];
                case HandleKind.MethodSpecification:
                    var instantiation = reader.GetMethodSpecification((MethodSpecificationHandle)handle);
                    // A generic call uses what the method itself names plus its type arguments:
                    // `AddComponent` called for a game type yields that type here.
                    return [.. Entity(instantiation.Method), .. instantiation.DecodeSignature(this, null).SelectMany(t => t)];
                case HandleKind.MemberReference:
                    // Covers members of other assemblies and of constructed generic types. For
                    // `Add` on a `List` of a game type, the parent gives the game type although
                    // the list lies outside.
                    var member = reader.GetMemberReference((MemberReferenceHandle)handle);
                    var parent = Entity(member.Parent);
                    // Fields and methods have different signature formats, so the kind has to be
                    // known before decoding.
                    return member.GetKind() == MemberReferenceKind.Field
                        ? [.. parent, .. member.DecodeFieldSignature(this, null)]
                        : [.. parent, .. Flatten(member.DecodeMethodSignature(this, null))];
                default:
                    return [];
            }
        }

        /// <summary>
        /// One flat run of types: the return type's first, then each parameter's.
        /// </summary>
        private static IEnumerable<TypeDefinitionHandle> Flatten(MethodSignature<ImmutableArray<TypeDefinitionHandle>> signature) =>
            signature.ReturnType.Concat(signature.ParameterTypes.SelectMany(t => t));

        /// <summary>
        /// The one place where a type enters a result; the other methods of the provider pass on,
        /// join or drop what it gave.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetTypeFromDefinition(MetadataReader r, TypeDefinitionHandle handle, byte rawTypeKind) => [handle];
        public ImmutableArray<TypeDefinitionHandle> GetTypeFromReference(MetadataReader r, TypeReferenceHandle handle, byte rawTypeKind) => [];
        public ImmutableArray<TypeDefinitionHandle> GetTypeFromSpecification(MetadataReader r, object? context, TypeSpecificationHandle handle, byte rawTypeKind) =>
            r.GetTypeSpecification(handle).DecodeSignature(this, context);
        public ImmutableArray<TypeDefinitionHandle> GetPrimitiveType(PrimitiveTypeCode typeCode) => [];
        /// <summary>
        /// An open type parameter stands for no type yet. The actual argument is counted where the
        /// generic is put to use.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetGenericMethodParameter(object? context, int index) => [];
        public ImmutableArray<TypeDefinitionHandle> GetGenericTypeParameter(object? context, int index) => [];
        /// <summary>
        /// Arrays, references, pointers and pinned locals count as their element type.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetSZArrayType(ImmutableArray<TypeDefinitionHandle> elementType) => elementType;
        public ImmutableArray<TypeDefinitionHandle> GetArrayType(ImmutableArray<TypeDefinitionHandle> elementType, ArrayShape shape) => elementType;
        public ImmutableArray<TypeDefinitionHandle> GetByReferenceType(ImmutableArray<TypeDefinitionHandle> elementType) => elementType;
        public ImmutableArray<TypeDefinitionHandle> GetPointerType(ImmutableArray<TypeDefinitionHandle> elementType) => elementType;
        public ImmutableArray<TypeDefinitionHandle> GetPinnedType(ImmutableArray<TypeDefinitionHandle> elementType) => elementType;
        public ImmutableArray<TypeDefinitionHandle> GetFunctionPointerType(MethodSignature<ImmutableArray<TypeDefinitionHandle>> signature) => [.. Flatten(signature)];
        /// <summary>
        /// The generic type and its arguments alike: a dictionary from string to a game type gives
        /// nothing for the first two and the game type for the last.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetGenericInstantiation(ImmutableArray<TypeDefinitionHandle> genericType, ImmutableArray<ImmutableArray<TypeDefinitionHandle>> typeArguments) =>
            [.. genericType, .. typeArguments.SelectMany(t => t)];
        /// <summary>
        /// The modifier is a mark on the signature, such as the one on an `init` setter, so just
        /// the type it is attached to counts.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetModifiedType(ImmutableArray<TypeDefinitionHandle> modifier, ImmutableArray<TypeDefinitionHandle> unmodifiedType, bool isRequired) => unmodifiedType;
    }
}
