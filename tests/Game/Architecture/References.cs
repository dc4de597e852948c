/*
 * Reads an assembly's file through System.Reflection.Metadata, without running its code. Of and
 * CallsOf each open the file, run Collect and dispose the reader. Collect hands each type
 * definition to Visit, which sends handles to AddEntity and signatures to a Provider; both write
 * names into the set of the outermost type. VisitBody walks the instructions and also passes
 * method tokens to AddCall, which records them only when CallsOf has set calls. The metadata is
 * read from the open file, so names must be resolved before it is disposed; the results hold only
 * strings.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Quabble.Tests;

/// <summary>
/// Which types each type of an assembly refers to, read from the compiled code: its base, interfaces, fields, signatures, attributes
/// and every token its method bodies use. Lambdas, iterators and other compiler-made types count for the type whose code they hold.
/// Types of other assemblies are named too, by their outermost type.
/// </summary>
public sealed class References
{
    /// <summary>
    /// The operand kind of each one-byte opcode, indexed by that byte; VisitBody needs it to know
    /// how many bytes follow.
    /// </summary>
    private static readonly OperandType[] OneByte = new OperandType[256];
    /// <summary>
    /// The same for opcodes that begin with 0xFE, indexed by their second byte.
    /// </summary>
    private static readonly OperandType[] TwoByte = new OperandType[256];

    private readonly MetadataReader md;
    private readonly PEReader pe;
    /// <summary>
    /// Caches names by the handle that was asked for. A nested type's handle maps to the name of
    /// its outermost type.
    /// </summary>
    private readonly Dictionary<TypeDefinitionHandle, string> names = [];
    /// <summary>
    /// Null unless CallsOf asked for calls, which also switches AddCall off.
    /// </summary>
    private Dictionary<string, HashSet<string>>? calls;
    /// <summary>
    /// The call set of the type being visited. Collect changes it before each Visit, so AddCall
    /// needs no owner passed to it.
    /// </summary>
    private HashSet<string>? callsOfType;

    static References()
    {
        // OpCodes has one public static field for each opcode, so the tables fill themselves
        // without a list kept by hand.
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            // Value is a signed short and negative for two-byte opcodes. As a ushort, ceq is
            // 0xFE01, and the mask below leaves index 1.
            var value = (ushort)code.Value;
            if (code.Size == 1)
                OneByte[value] = code.OperandType;
            else
                TwoByte[value & 0xFF] = code.OperandType;
        }
    }

    private References(string path)
    {
        // The PEReader owns the stream, so disposing the reader also closes the file.
        pe = new PEReader(File.OpenRead(path));
        md = pe.GetMetadataReader();
    }

    /// <summary>Each outermost type's full name, with the full names of the types it refers to.</summary>
    public static IReadOnlyDictionary<string, IReadOnlySet<string>> Of(Assembly assembly)
    {
        // Reads from disk, so the assembly must have been loaded from a file.
        var references = new References(assembly.Location);
        using (references.pe)
            return references.Collect();
    }

    /// <summary>Each outermost type's full name, with the methods its code calls, each as its type's full name, a dot and its name.</summary>
    public static IReadOnlyDictionary<string, IReadOnlySet<string>> CallsOf(Assembly assembly)
    {
        // The calls dictionary must exist before Collect runs, because Collect checks it for each
        // type. The references that Collect returns are not used here, and calls to a type's own
        // methods stay in the result.
        var references = new References(assembly.Location) { calls = [] };
        using (references.pe)
            references.Collect();
        return references.calls.ToDictionary(pair => pair.Key, pair => (IReadOnlySet<string>)pair.Value);
    }

    private Dictionary<string, IReadOnlySet<string>> Collect()
    {
        var result = new Dictionary<string, HashSet<string>>();
        // TypeDefinitions lists nested types as rows of their own. Visiting each under its
        // outermost name puts what a lambda's closure class uses into the set of the type that
        // wrote the lambda.
        foreach (var handle in md.TypeDefinitions)
        {
            var owner = Outermost(handle);
            var name = NameOf(owner);
            // The pseudo-type that holds members declared outside any type.
            if (name == "<Module>")
                continue;

            if (!result.TryGetValue(name, out var set))
                result[name] = set = [];

            // When the name is known, TryGetValue itself sets callsOfType. When calls is null it
            // is not reached, and callsOfType stays null.
            if (calls != null && !calls.TryGetValue(name, out callsOfType))
                calls[name] = callsOfType = [];

            Visit(handle, set);
        }

        // Own names are removed only after all visits, because nested types add their outermost
        // type's name at any point of the loop.
        foreach (var (name, set) in result)
            set.Remove(name);

        return result.ToDictionary(pair => pair.Key, pair => (IReadOnlySet<string>)pair.Value);
    }

    private TypeDefinitionHandle Outermost(TypeDefinitionHandle handle)
    {
        while (true)
        {
            // The declaring type is nil for a type that is not nested, which ends the climb.
            var outer = md.GetTypeDefinition(handle).GetDeclaringType();
            if (outer.IsNil)
                return handle;

            handle = outer;
        }
    }

    private string NameOf(TypeDefinitionHandle handle)
    {
        if (names.TryGetValue(handle, out var name))
            return name;

        // Metadata gives a nested type no namespace of its own, so both parts come from the
        // outermost type. Provider below thus yields "Quabble.Tests.References". Generic types
        // keep their arity mark, as in "List`1".
        var outer = Outermost(handle);
        var type = md.GetTypeDefinition(outer);
        var space = md.GetString(type.Namespace);
        var simple = md.GetString(type.Name);
        name = space.Length == 0 ? simple : space + "." + simple;
        names[handle] = name;
        return name;
    }

    private string NameOf(TypeReferenceHandle handle)
    {
        var type = md.GetTypeReference(handle);
        // A reference to a nested type has its enclosing type as scope, so List<T>.Enumerator
        // climbs to "System.Collections.Generic.List`1".
        if (type.ResolutionScope.Kind == HandleKind.TypeReference)
            return NameOf((TypeReferenceHandle)type.ResolutionScope);

        var space = md.GetString(type.Namespace);
        var simple = md.GetString(type.Name);
        return space.Length == 0 ? simple : space + "." + simple;
    }

    private void Visit(TypeDefinitionHandle handle, HashSet<string> into)
    {
        var type = md.GetTypeDefinition(handle);
        var provider = new Provider(this, into);
        // Interfaces have no base type; AddEntity ignores the nil handle.
        AddEntity(type.BaseType, into);
        foreach (var implementation in type.GetInterfaceImplementations())
            AddEntity(md.GetInterfaceImplementation(implementation).Interface, into);

        AddAttributes(type.GetCustomAttributes(), into);
        foreach (var fieldHandle in type.GetFields())
        {
            var field = md.GetFieldDefinition(fieldHandle);
            // The decoded value is dropped; the provider has added the names while decoding.
            field.DecodeSignature(provider, null);
            AddAttributes(field.GetCustomAttributes(), into);
        }

        foreach (var propertyHandle in type.GetProperties())
            md.GetPropertyDefinition(propertyHandle).DecodeSignature(provider, null);

        foreach (var methodHandle in type.GetMethods())
        {
            var method = md.GetMethodDefinition(methodHandle);
            method.DecodeSignature(provider, null);
            AddAttributes(method.GetCustomAttributes(), into);
            // An address of zero means that there is no IL body, as for abstract, interface and
            // extern methods.
            if (method.RelativeVirtualAddress != 0)
                VisitBody(pe.GetMethodBody(method.RelativeVirtualAddress), provider, into);
        }
    }

    private void AddAttributes(CustomAttributeHandleCollection attributes, HashSet<string> into)
    {
        // An attribute is stored by its constructor, and AddEntity turns that into the attribute's
        // type.
        foreach (var attribute in attributes)
            AddEntity(md.GetCustomAttribute(attribute).Constructor, into);
    }

    private void VisitBody(MethodBodyBlock body, Provider provider, HashSet<string> into)
    {
        // The signature is nil when the method has no local variables.
        if (!body.LocalSignature.IsNil)
            md.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(provider, null);

        var il = body.GetILReader();
        // Instructions follow each other without separators, so each case must consume exactly its
        // operand's width. One byte too few or too many would make the loop take operand bytes for
        // opcodes.
        while (il.RemainingBytes > 0)
        {
            int code = il.ReadByte();
            var operand = code == 0xFE ? TwoByte[il.ReadByte()] : OneByte[code];
            switch (operand)
            {
                // Covers call and callvirt, but also newobj and ldftn. Constructors therefore
                // count as calls under the name ".ctor", and so do methods only turned into
                // delegates.
                case OperandType.InlineMethod:
                    var method = MetadataTokens.EntityHandle(il.ReadInt32());
                    AddEntity(method, into);
                    AddCall(method);
                    break;
                // These tokens can name a type, so they are resolved, but they are no calls.
                case OperandType.InlineField or OperandType.InlineTok or OperandType.InlineType:
                    AddEntity(MetadataTokens.EntityHandle(il.ReadInt32()), into);
                    break;
                // Four-byte operands that add no name. ShortInlineR belongs here because it is a
                // four-byte float, in spite of "Short".
                case OperandType.InlineSig or OperandType.InlineString or OperandType.InlineI or OperandType.InlineBrTarget
                    or OperandType.ShortInlineR:
                    il.ReadInt32();
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    il.ReadInt64();
                    break;
                case OperandType.InlineVar:
                    il.ReadInt16();
                    break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                    il.ReadByte();
                    break;
                // A switch stores its number of targets and then four bytes for each: three
                // targets take 4 + 12 = 16 bytes.
                case OperandType.InlineSwitch:
                    var count = il.ReadInt32();
                    for (var i = 0; i < count; i++)
                        il.ReadInt32();
                    break;
            }
        }
    }

    private void AddCall(EntityHandle handle)
    {
        if (callsOfType == null)
            return;

        switch (handle.Kind)
        {
            case HandleKind.MethodDefinition:
                var method = md.GetMethodDefinition((MethodDefinitionHandle)handle);
                callsOfType.Add(NameOf(method.GetDeclaringType()) + "." + md.GetString(method.Name));
                break;
            // A call of a generic method wraps the method itself; the type arguments do not become
            // part of the recorded name.
            case HandleKind.MethodSpecification:
                AddCall(md.GetMethodSpecification((MethodSpecificationHandle)handle).Method);
                break;
            case HandleKind.MemberReference:
                var member = md.GetMemberReference((MemberReferenceHandle)handle);
                // Only a plain type as parent gives a name. Other parents, such as a constructed
                // generic type, give null and add no call.
                var parent = member.Parent.Kind switch
                {
                    HandleKind.TypeDefinition => NameOf((TypeDefinitionHandle)member.Parent),
                    HandleKind.TypeReference => NameOf((TypeReferenceHandle)member.Parent),
                    _ => null,
                };
                if (parent != null)
                    callsOfType.Add(parent + "." + md.GetString(member.Name));
                break;
        }
    }

    /// <summary>
    /// Adds the types behind a metadata handle, whichever table it points into. A method or field
    /// counts through its declaring type, and constructed types are taken apart by a Provider that
    /// writes into the same set.
    /// </summary>
    private void AddEntity(EntityHandle handle, HashSet<string> into)
    {
        if (handle.IsNil)
            return;

        var provider = new Provider(this, into);
        switch (handle.Kind)
        {
            case HandleKind.TypeDefinition:
                into.Add(NameOf((TypeDefinitionHandle)handle));
                break;
            case HandleKind.TypeReference:
                into.Add(NameOf((TypeReferenceHandle)handle));
                break;
            // A constructed type such as List<Card> has no name of its own; decoding it adds both
            // List`1 and Card.
            case HandleKind.TypeSpecification:
                md.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(provider, null);
                break;
            case HandleKind.MethodDefinition:
                into.Add(NameOf(md.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType()));
                break;
            case HandleKind.FieldDefinition:
                into.Add(NameOf(md.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType()));
                break;
            case HandleKind.MemberReference:
                var member = md.GetMemberReference((MemberReferenceHandle)handle);
                // The parent may itself be a type, a constructed type or a method, so it goes
                // through the same switch again.
                AddEntity(member.Parent, into);
                // Method and field signatures are encoded differently, and the reader throws when
                // asked to decode one as the other.
                if (member.GetKind() == MemberReferenceKind.Method)
                    member.DecodeMethodSignature(provider, null);
                else
                    member.DecodeFieldSignature(provider, null);
                break;
            case HandleKind.MethodSpecification:
                var instantiation = md.GetMethodSpecification((MethodSpecificationHandle)handle);
                // The generic method gives its declaring type, and the signature below adds the
                // type arguments.
                AddEntity(instantiation.Method, into);
                instantiation.DecodeSignature(provider, null);
                break;
        }
    }

    /// <summary>Decodes a signature for its side effect: every type of the assembly in it is added to the set.</summary>
    private sealed class Provider(References owner, HashSet<string> into) : ISignatureTypeProvider<int, object?>
    {
        /// <summary>
        /// The int results carry nothing; the interface needs a return type, and 0 fills it
        /// everywhere.
        /// </summary>
        public int GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind)
        {
            into.Add(owner.NameOf(handle));
            return 0;
        }

        public int GetTypeFromSpecification(MetadataReader reader, object? context, TypeSpecificationHandle handle, byte rawTypeKind)
        {
            // Decoding with this same provider sends the inner types to the same set.
            reader.GetTypeSpecification(handle).DecodeSignature(this, context);
            return 0;
        }

        public int GetArrayType(int elementType, ArrayShape shape) => 0;
        public int GetByReferenceType(int elementType) => 0;
        public int GetFunctionPointerType(MethodSignature<int> signature) => 0;
        /// <summary>
        /// Element types and type arguments are decoded before the type built from them, so their
        /// names are already in the set and nothing is left to do here.
        /// </summary>
        public int GetGenericInstantiation(int genericType, ImmutableArray<int> typeArguments) => 0;
        public int GetGenericMethodParameter(object? context, int index) => 0;
        public int GetGenericTypeParameter(object? context, int index) => 0;
        public int GetModifiedType(int modifier, int unmodifiedType, bool isRequired) => 0;
        public int GetPinnedType(int elementType) => 0;
        public int GetPointerType(int elementType) => 0;
        public int GetPrimitiveType(PrimitiveTypeCode typeCode) => 0;
        public int GetSZArrayType(int elementType) => 0;
        public int GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind)
        {
            // Types of other assemblies are added as well, so callers must filter the names they
            // care about.
            into.Add(owner.NameOf(handle));
            return 0;
        }
    }
}
