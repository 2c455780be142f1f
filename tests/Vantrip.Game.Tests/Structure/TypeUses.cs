/*
 * Reads a compiled assembly's metadata and IL and returns, per outermost type, the names of the
 * outermost types it uses. Read walks the type definitions and gives each a BodyReader that writes
 * into the owner's set. BodyReader steps through the instructions and passes every type, field or
 * method token to AddEntity. NameProvider is the decoder behind both: it reduces any signature to
 * a flat list of names, so callers only have to union the results.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Vantrip.Game.Tests.Structure;

/// <summary>
/// Which types each type of a compiled assembly uses, read from its metadata rather than its source: base type and
/// interfaces, field types, method signatures and locals, and every type, method and field that a method body names.
/// Nested types (closures, iterators, lambdas' holders) count as their outermost type, so the uses of a lambda are
/// the uses of the type that wrote it. Names are full names of outermost types ("Vantrip.Game.Shell.GameManager").
/// A constant is copied into its user when compiled, so using nothing but a constant of another type leaves no trace.
/// </summary>
public static class TypeUses
{
    /// <summary>For every outermost type defined in the assembly, the outermost types it uses (itself left out).</summary>
    public static Dictionary<string, HashSet<string>> Read(Assembly assembly)
    {
        // An assembly loaded from bytes has no file and fails here. The stream and the PE reader
        // must stay open through the loop, because metadata and method bodies are read from them
        // on demand; the result holds only strings and outlives them.
        using var stream = File.OpenRead(assembly.Location);
        using var pe = new PEReader(stream);
        MetadataReader md = pe.GetMetadataReader();
        var names = new NameProvider(md);
        var uses = new Dictionary<string, HashSet<string>>();

        foreach (TypeDefinitionHandle th in md.TypeDefinitions)
        {
            TypeDefinition type = md.GetTypeDefinition(th);
            string owner = names.GetTypeFromDefinition(md, th, 0)[0];
            // This pseudo type holds module-level members and is skipped before a set is made, so
            // it gets no entry.
            if (owner == "<Module>") continue;
            // A nested type has the same owner as the type around it, so it finds the existing set
            // and adds to it.
            if (!uses.TryGetValue(owner, out HashSet<string>? used)) uses[owner] = used = new HashSet<string>();
            var reader = new BodyReader(md, names, used);

            // Interfaces have no base type, and a nil handle leads to no row to read.
            if (!type.BaseType.IsNil) reader.AddEntity(type.BaseType);
            foreach (InterfaceImplementationHandle ih in type.GetInterfaceImplementations())
                reader.AddEntity(md.GetInterfaceImplementation(ih).Interface);
            foreach (FieldDefinitionHandle fh in type.GetFields())
                used.UnionWith(md.GetFieldDefinition(fh).DecodeSignature(names, 0));
            foreach (MethodDefinitionHandle mh in type.GetMethods())
            {
                MethodDefinition method = md.GetMethodDefinition(mh);
                // The 0 is the generic context, which the provider ignores since it drops type
                // parameters.
                MethodSignature<ImmutableArray<string>> sig = method.DecodeSignature(names, 0);
                used.UnionWith(sig.ReturnType);
                foreach (ImmutableArray<string> p in sig.ParameterTypes) used.UnionWith(p);
                // An address of zero means there is no IL to read, as with abstract methods.
                if (method.RelativeVirtualAddress != 0) reader.ReadBody(pe.GetMethodBody(method.RelativeVirtualAddress));
            }
            // Calls to its own members put the owner in its own set. Removing it after each
            // definition, nested ones included, leaves the finished set without it.
            used.Remove(owner);
        }
        return uses;
    }

    /// <summary>Reads the tokens a method body names (calls, field access, casts, allocations, locals).</summary>
    private sealed class BodyReader(MetadataReader md, NameProvider names, HashSet<string> used)
    {
        private static readonly Dictionary<ushort, OperandType> Operands = ReadOpCodes();

        public void ReadBody(MethodBodyBlock body)
        {
            if (!body.LocalSignature.IsNil)
            {
                StandaloneSignature locals = md.GetStandaloneSignature(body.LocalSignature);
                foreach (ImmutableArray<string> l in locals.DecodeLocalSignature(names, 0)) used.UnionWith(l);
            }
            // Each operand must be skipped by its exact size, or the next byte read as an opcode
            // would be the middle of an operand and everything after it would be misread.
            BlobReader il = body.GetILReader();
            while (il.RemainingBytes > 0)
            {
                ushort code = il.ReadByte();
                // 0xFE announces a two-byte opcode: FE followed by 01 becomes the key 0xFE01.
                if (code == 0xFE) code = (ushort)(0xFE00 | il.ReadByte());
                switch (Operands[code])
                {
                    case OperandType.InlineNone: break;
                    case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                        il.Offset += 1; break;
                    case OperandType.InlineVar: il.Offset += 2; break;
                    case OperandType.InlineI8 or OperandType.InlineR: il.Offset += 8; break;
                    case OperandType.InlineSwitch:
                        // A switch stores a count and then that many four-byte targets, so 3
                        // targets mean 4 bytes read and 12 skipped.
                        int targets = il.ReadInt32();
                        il.Offset += 4 * targets;
                        break;
                    case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineType
                        or OperandType.InlineTok:
                        AddEntity(MetadataTokens.EntityHandle(il.ReadInt32())); break;
                    default: il.Offset += 4; break; // branch targets, 32-bit numbers, strings, call-site signatures
                }
            }
        }

        /// <summary>
        /// Sorts a token by its kind, because a single operand type such as InlineTok may name a
        /// type, a field or a method. Kinds without a case add nothing.
        /// </summary>
        public void AddEntity(EntityHandle handle)
        {
            switch (handle.Kind)
            {
                case HandleKind.TypeDefinition or HandleKind.TypeReference or HandleKind.TypeSpecification:
                    used.UnionWith(names.FromHandle(handle)); break;
                case HandleKind.FieldDefinition:
                    FieldDefinition field = md.GetFieldDefinition((FieldDefinitionHandle)handle);
                    used.UnionWith(names.FromHandle(field.GetDeclaringType()));
                    used.UnionWith(field.DecodeSignature(names, 0));
                    break;
                case HandleKind.MethodDefinition:
                    // Only the declaring type is added for a method of this assembly; Read records
                    // the signature under the type that declares it.
                    MethodDefinition method = md.GetMethodDefinition((MethodDefinitionHandle)handle);
                    used.UnionWith(names.FromHandle(method.GetDeclaringType()));
                    break;
                case HandleKind.MemberReference:
                    MemberReference member = md.GetMemberReference((MemberReferenceHandle)handle);
                    // A parent that is not a type, such as a method definition, has no name to add
                    // here.
                    if (member.Parent.Kind is HandleKind.TypeReference or HandleKind.TypeSpecification
                        or HandleKind.TypeDefinition)
                        used.UnionWith(names.FromHandle(member.Parent));
                    if (member.GetKind() == MemberReferenceKind.Field) used.UnionWith(member.DecodeFieldSignature(names, 0));
                    else
                    {
                        MethodSignature<ImmutableArray<string>> sig = member.DecodeMethodSignature(names, 0);
                        used.UnionWith(sig.ReturnType);
                        foreach (ImmutableArray<string> p in sig.ParameterTypes) used.UnionWith(p);
                    }
                    break;
                case HandleKind.MethodSpecification:
                    MethodSpecification spec = md.GetMethodSpecification((MethodSpecificationHandle)handle);
                    // For a call like Find<Foo>() the inner method is a definition or a member
                    // reference and goes through its own case; the arguments, here Foo, are added
                    // after it.
                    AddEntity(spec.Method);
                    foreach (ImmutableArray<string> a in spec.DecodeSignature(names, 0)) used.UnionWith(a);
                    break;
            }
        }

        private static Dictionary<ushort, OperandType> ReadOpCodes()
        {
            var map = new Dictionary<ushort, OperandType>();
            // Value is a signed short, so two-byte opcodes are negative: FE01 is stored as -511.
            // The cast to ushort turns it back into the key that ReadBody builds.
            foreach (FieldInfo f in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
                if (f.GetValue(null) is OpCode op) map[(ushort)op.Value] = op.OperandType;
            return map;
        }
    }

    /// <summary>Turns a type in a signature into the full names of the outermost types it is made of.</summary>
    private sealed class NameProvider(MetadataReader md) : ISignatureTypeProvider<ImmutableArray<string>, int>
    {
        /// <summary>
        /// An initialised empty array, because enumerating a default ImmutableArray throws.
        /// </summary>
        private static readonly ImmutableArray<string> None = [];

        public ImmutableArray<string> FromHandle(EntityHandle handle) => handle.Kind switch
        {
            HandleKind.TypeDefinition => GetTypeFromDefinition(md, (TypeDefinitionHandle)handle, 0),
            HandleKind.TypeReference => GetTypeFromReference(md, (TypeReferenceHandle)handle, 0),
            HandleKind.TypeSpecification => GetTypeFromSpecification(md, 0, (TypeSpecificationHandle)handle, 0),
            _ => None,
        };

        public ImmutableArray<string> GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind)
        {
            // Climbs to the outermost type, so a closure is named after the class that wrote it.
            // The namespace is taken there, as nested types carry none of their own.
            TypeDefinition t = md.GetTypeDefinition(handle);
            while (t.IsNested) t = md.GetTypeDefinition(t.GetDeclaringType());
            return [Join(md.GetString(t.Namespace), md.GetString(t.Name))];
        }

        public ImmutableArray<string> GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind)
        {
            // A nested reference has its enclosing type as its scope; the climb ends when the
            // scope is something else, such as an assembly.
            TypeReference t = md.GetTypeReference(handle);
            while (t.ResolutionScope.Kind == HandleKind.TypeReference) t = md.GetTypeReference((TypeReferenceHandle)t.ResolutionScope);
            return [Join(md.GetString(t.Namespace), md.GetString(t.Name))];
        }

        /// <summary>
        /// Constructed types such as List&lt;Foo&gt; are decoded through this same provider, which
        /// ends in the definition and reference methods above.
        /// </summary>
        public ImmutableArray<string> GetTypeFromSpecification(MetadataReader reader, int context,
            TypeSpecificationHandle handle, byte rawTypeKind) =>
            md.GetTypeSpecification(handle).DecodeSignature(this, context);

        /// <summary>
        /// Dictionary&lt;int, Foo&gt; yields Dictionary and Foo: the int contributes an empty list,
        /// and nested arguments arrive already flattened.
        /// </summary>
        public ImmutableArray<string> GetGenericInstantiation(ImmutableArray<string> genericType,
            ImmutableArray<ImmutableArray<string>> typeArguments)
        {
            ImmutableArray<string>.Builder all = ImmutableArray.CreateBuilder<string>();
            all.AddRange(genericType);
            foreach (ImmutableArray<string> a in typeArguments) all.AddRange(a);
            return all.ToImmutable();
        }

        /// <summary>
        /// The primitive codes include string and object, so those leave no name when they appear
        /// in a signature.
        /// </summary>
        public ImmutableArray<string> GetPrimitiveType(PrimitiveTypeCode typeCode) => None;
        public ImmutableArray<string> GetSZArrayType(ImmutableArray<string> elementType) => elementType;
        public ImmutableArray<string> GetArrayType(ImmutableArray<string> elementType, ArrayShape shape) => elementType;
        public ImmutableArray<string> GetByReferenceType(ImmutableArray<string> elementType) => elementType;
        public ImmutableArray<string> GetPointerType(ImmutableArray<string> elementType) => elementType;
        public ImmutableArray<string> GetPinnedType(ImmutableArray<string> elementType) => elementType;
        /// <summary>
        /// A type parameter names no type by itself; the real argument is counted where it is
        /// supplied.
        /// </summary>
        public ImmutableArray<string> GetGenericMethodParameter(int genericContext, int index) => None;
        public ImmutableArray<string> GetGenericTypeParameter(int genericContext, int index) => None;
        public ImmutableArray<string> GetFunctionPointerType(MethodSignature<ImmutableArray<string>> signature) => None;

        /// <summary>
        /// The modifier is dropped, so the marker type on an init setter's return does not count as
        /// a use.
        /// </summary>
        public ImmutableArray<string> GetModifiedType(ImmutableArray<string> modifier, ImmutableArray<string> unmodifiedType,
            bool isRequired) => unmodifiedType;

        /// <summary>
        /// A type without a namespace keeps its bare name, with no leading dot.
        /// </summary>
        private static string Join(string ns, string name) => ns.Length == 0 ? name : ns + "." + name;
    }
}
