/*
 * Turns the metadata tables and method bodies of one assembly into pairs of type names. For each
 * type defined, All clears a shared set, has Declaration walk everything the type declares, and
 * then names the handles collected. Handles reach the set in two ways: through Entity, which
 * follows tokens, and through signature decoding, which calls back into this object as the
 * provider. Because of that set, one instance handles one type at a time. The file must stay open
 * until All returns.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Stackslide.Engine.Tests.Core;

/// <summary>
/// Reads an assembly's metadata and lists, for every type it defines, the types it names: its base type,
/// interfaces, generic constraints and attributes, its members' signatures and attributes, and what its
/// method bodies use (locals, caught exceptions, and every type, field and method their instructions name).
/// Compiler-made types (closures, state machines) are nested, so what a lambda names is named from inside its
/// outer type.
/// </summary>
public sealed class TypeArrows : ISignatureTypeProvider<bool, object?>, IDisposable
{
    /// <summary>
    /// Maps each opcode to the kind of operand that follows it, taken by reflection from the
    /// runtime's own list. Keys are signed shorts, so two-byte opcodes are negative: ceq, 0xFE01,
    /// is -511.
    /// </summary>
    static readonly Dictionary<short, OperandType> operandOf = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(op => op.Value, op => op.OperandType);

    readonly PEReader file;
    readonly MetadataReader reader;
    /// <summary>
    /// Types met so far for the definition being walked. It holds only type definitions and type
    /// references, the two kinds NameOf can name.
    /// </summary>
    readonly HashSet<EntityHandle> named = new();

    public TypeArrows(string assemblyPath)
    {
        // The PEReader owns the stream, so disposing it closes the file too.
        file = new PEReader(File.OpenRead(assemblyPath));
        reader = file.GetMetadataReader();
    }

    public void Dispose() => file.Dispose();

    /// <summary>Each type the assembly defines paired with each type it names, once per pair.</summary>
    public List<(TypeName from, TypeName to)> All()
    {
        var arrows = new List<(TypeName, TypeName)>();
        foreach (var handle in reader.TypeDefinitions)
        {
            named.Clear();
            Declaration(reader.GetTypeDefinition(handle));
            var from = NameOf(handle);
            // Different handles can lead to one name, so duplicates are dropped by name as well. A
            // type that uses its own members is paired with itself, since a member's declaring
            // type counts as named.
            foreach (var to in named.Select(NameOf).Distinct()) arrows.Add((from, to));
        }
        return arrows;
    }

    void Declaration(TypeDefinition type)
    {
        // Nil for interfaces and for the module's own pseudo-type; Entity passes over nil.
        Entity(type.BaseType);
        foreach (var i in type.GetInterfaceImplementations()) Entity(reader.GetInterfaceImplementation(i).Interface);
        Attributes(type.GetCustomAttributes());
        GenericParameters(type.GetGenericParameters());
        foreach (var f in type.GetFields())
        {
            var field = reader.GetFieldDefinition(f);
            field.DecodeSignature(this, null);
            Attributes(field.GetCustomAttributes());
        }
        foreach (var p in type.GetProperties())
        {
            var property = reader.GetPropertyDefinition(p);
            // The accessors come up again among the methods, but attributes put on the property
            // are stored only with it.
            property.DecodeSignature(this, null);
            Attributes(property.GetCustomAttributes());
        }
        foreach (var e in type.GetEvents())
        {
            var declared = reader.GetEventDefinition(e);
            // An event stores a type handle where fields and properties store a signature.
            Entity(declared.Type);
            Attributes(declared.GetCustomAttributes());
        }
        foreach (var m in type.GetMethods()) Method(reader.GetMethodDefinition(m));
    }

    void Method(MethodDefinition method)
    {
        method.DecodeSignature(this, null);
        Attributes(method.GetCustomAttributes());
        GenericParameters(method.GetGenericParameters());
        foreach (var p in method.GetParameters()) Attributes(reader.GetParameter(p).GetCustomAttributes());
        // Address 0 means there is no body to read, as with abstract and interface methods.
        if (method.RelativeVirtualAddress == 0) return;
        var body = file.GetMethodBody(method.RelativeVirtualAddress);
        if (!body.LocalSignature.IsNil) reader.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(this, null);
        // Only typed catches carry a type; finally, fault and filter regions give nil. What a
        // filter tests is part of the instruction stream and is picked up there.
        foreach (var region in body.ExceptionRegions) Entity(region.CatchType);
        Instructions(body.GetILReader());
    }

    /// <summary>
    /// Steps through the instructions, which have no separators: each operand must be consumed at
    /// its exact size, or every opcode after it is read from the wrong byte.
    /// </summary>
    void Instructions(BlobReader il)
    {
        while (il.RemainingBytes > 0)
        {
            short code = il.ReadByte();
            // 0xFE opens a two-byte opcode. With 0x01 after it the value is 0xFE01, wrapped to
            // -511 to match the table's signed keys.
            if (code == 0xFE) code = unchecked((short)(0xFE00 | il.ReadByte()));
            switch (operandOf[code])
            {
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                    il.ReadByte();
                    break;
                case OperandType.InlineVar:
                    il.ReadInt16();
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    il.ReadInt64();
                    break;
                case OperandType.InlineSwitch:
                    // A switch stores a count and then that many four-byte offsets: with 3
                    // targets, 4 + 12 bytes follow the opcode.
                    int targets = il.ReadInt32();
                    il.Offset += 4 * targets;
                    break;
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok or OperandType.InlineType or OperandType.InlineSig:
                    // The operand is a metadata token: its high byte picks the table and the rest
                    // the row, which is what Entity sorts by.
                    Entity(MetadataTokens.EntityHandle(il.ReadInt32()));
                    break;
                default:
                    // What remains is four bytes long and names no type: long branches, int
                    // constants, 32-bit floats and the string token of ldstr.
                    il.ReadInt32();
                    break;
            }
        }
    }

    /// <summary>
    /// Follows a handle until it ends in type definitions or references. A member counts for the
    /// type that declares it and for the types in its signature. Other kinds, such as a module as a
    /// member's parent, add nothing.
    /// </summary>
    void Entity(EntityHandle handle)
    {
        if (handle.IsNil) return;
        switch (handle.Kind)
        {
            case HandleKind.TypeDefinition or HandleKind.TypeReference:
                named.Add(handle);
                break;
            case HandleKind.TypeSpecification:
                // A constructed type: for a List<Foo>, decoding reports both List and Foo.
                reader.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(this, null);
                break;
            case HandleKind.FieldDefinition:
                var field = reader.GetFieldDefinition((FieldDefinitionHandle)handle);
                named.Add(field.GetDeclaringType());
                field.DecodeSignature(this, null);
                break;
            case HandleKind.MethodDefinition:
                var method = reader.GetMethodDefinition((MethodDefinitionHandle)handle);
                named.Add(method.GetDeclaringType());
                method.DecodeSignature(this, null);
                break;
            case HandleKind.MemberReference:
                var member = reader.GetMemberReference((MemberReferenceHandle)handle);
                // The parent may itself be constructed, as for List<Foo>.Add, so it goes through
                // Entity and not straight into the set.
                Entity(member.Parent);
                // Fields and methods share this table but their signatures are laid out
                // differently, so the kind decides the decoder.
                if (member.GetKind() == MemberReferenceKind.Method) member.DecodeMethodSignature(this, null);
                else member.DecodeFieldSignature(this, null);
                break;
            case HandleKind.MethodSpecification:
                var instance = reader.GetMethodSpecification((MethodSpecificationHandle)handle);
                // A call with type arguments: the generic method is followed first, then the
                // arguments are decoded.
                Entity(instance.Method);
                instance.DecodeSignature(this, null);
                break;
            case HandleKind.StandaloneSignature:
                // The signature of an indirect call through a function pointer, which has no
                // member to follow.
                reader.GetStandaloneSignature((StandaloneSignatureHandle)handle).DecodeMethodSignature(this, null);
                break;
        }
    }

    void Attributes(CustomAttributeHandleCollection attributes)
    {
        // An attribute is stored by its constructor, and following that leads to the attribute's
        // type.
        foreach (var a in attributes) Entity(reader.GetCustomAttribute(a).Constructor);
    }

    void GenericParameters(GenericParameterHandleCollection parameters)
    {
        foreach (var p in parameters)
            foreach (var c in reader.GetGenericParameter(p).GetConstraints())
                Entity(reader.GetGenericParameterConstraint(c).Type);
    }

    /// <summary>
    /// Names a type definition or reference, the only kinds it accepts. The last part is the
    /// assembly's name for types from elsewhere and null for the assembly's own. Nested types take
    /// namespace and assembly from the outermost type: C within B within A becomes A+B+C.
    /// </summary>
    TypeName NameOf(EntityHandle handle)
    {
        if (handle.Kind == HandleKind.TypeDefinition)
        {
            var type = reader.GetTypeDefinition((TypeDefinitionHandle)handle);
            string name = reader.GetString(type.Name);
            var outer = type.GetDeclaringType();
            if (!outer.IsNil) return Nested(NameOf(outer), name);
            return new TypeName(reader.GetString(type.Namespace), name, null);
        }
        var reference = reader.GetTypeReference((TypeReferenceHandle)handle);
        string referenced = reader.GetString(reference.Name);
        var scope = reference.ResolutionScope;
        // A nested type's reference has its outer type's reference as scope, so the name is built
        // by recursion until an assembly or module is reached.
        return scope.Kind switch
        {
            HandleKind.TypeReference => Nested(NameOf(scope), referenced),
            HandleKind.AssemblyReference => new TypeName(reader.GetString(reference.Namespace), referenced,
                reader.GetString(reader.GetAssemblyReference((AssemblyReferenceHandle)scope).Name)),
            _ => new TypeName(reader.GetString(reference.Namespace), referenced, null),
        };
    }

    static TypeName Nested(TypeName outer, string name) => outer with { name = outer.name + "+" + name };

    // Decoding a signature only has to reach its types: each one met is noted, and the decoded value is unused.
    bool ISimpleTypeProvider<bool>.GetTypeFromDefinition(MetadataReader r, TypeDefinitionHandle handle, byte rawTypeKind) => named.Add(handle) || true;
    bool ISimpleTypeProvider<bool>.GetTypeFromReference(MetadataReader r, TypeReferenceHandle handle, byte rawTypeKind) => named.Add(handle) || true;
    /// <summary>
    /// Decoded with this same provider, so the types inside it land in the same set.
    /// </summary>
    bool ISignatureTypeProvider<bool, object?>.GetTypeFromSpecification(MetadataReader r, object? context, TypeSpecificationHandle handle, byte rawTypeKind) =>
        r.GetTypeSpecification(handle).DecodeSignature(this, context);
    /// <summary>
    /// Primitives such as int and string appear in signatures as codes without a handle, so they
    /// add no arrow there.
    /// </summary>
    bool ISimpleTypeProvider<bool>.GetPrimitiveType(PrimitiveTypeCode typeCode) => true;
    /// <summary>
    /// The decoder visits the parts before it calls this, so the generic type and its arguments are
    /// already noted. The same holds for the arrays, pointers and other wrappers below.
    /// </summary>
    bool IConstructedTypeProvider<bool>.GetGenericInstantiation(bool genericType, ImmutableArray<bool> typeArguments) => true;
    bool IConstructedTypeProvider<bool>.GetArrayType(bool elementType, ArrayShape shape) => true;
    bool IConstructedTypeProvider<bool>.GetByReferenceType(bool elementType) => true;
    bool IConstructedTypeProvider<bool>.GetPointerType(bool elementType) => true;
    bool ISZArrayTypeProvider<bool>.GetSZArrayType(bool elementType) => true;
    bool ISignatureTypeProvider<bool, object?>.GetFunctionPointerType(MethodSignature<bool> signature) => true;
    /// <summary>
    /// A type parameter is only an index here; the types that constrain it are collected by
    /// GenericParameters.
    /// </summary>
    bool ISignatureTypeProvider<bool, object?>.GetGenericMethodParameter(object? context, int index) => true;
    bool ISignatureTypeProvider<bool, object?>.GetGenericTypeParameter(object? context, int index) => true;
    bool ISignatureTypeProvider<bool, object?>.GetModifiedType(bool modifier, bool unmodifiedType, bool isRequired) => true;
    bool ISignatureTypeProvider<bool, object?>.GetPinnedType(bool elementType) => true;
}
