/*
 * Collects methods as metadata references and writes them out as a small assembly that serves as a
 * compile profile. Add turns a method into a reference and appends it to one growing instruction
 * stream; Save closes that stream, adds the methods that describe it and writes the image.
 * Reference, Encode and TypeHandle call one another to spell out signatures and types, and all of
 * them write to the same metadata builder. Call Save once, after the last Add, since it ends the
 * stream and adds the module's own rows.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Brim.Workbench.Profiling;

/// <summary>
/// Writes methods as a profile for the ahead-of-time compiler, which then compiles them with the rest, exact instantiations
/// included. The profile is an assembly of its own: a method names the assemblies of a group of entries, and each entry is the
/// token of a method that it refers to, loaded and dropped. A reference that no longer resolves, after a method was renamed,
/// is passed over by the compiler.
/// </summary>
internal sealed class ProfileFile
{
    private const string ProfileName = "brim-start";

    private readonly MetadataBuilder metadata = new();
    private readonly Dictionary<string, AssemblyReferenceHandle> assemblies = new(StringComparer.Ordinal);
    /// <summary>
    /// One handle for each type met so far, so that repeated types share a row in the metadata.
    /// </summary>
    private readonly Dictionary<Type, EntityHandle> types = [];
    /// <summary>
    /// Sorted by ordinal, so the group's name does not depend on the order in which methods were
    /// added.
    /// </summary>
    private readonly SortedSet<string> groupAssemblies = new(StringComparer.Ordinal);
    private readonly InstructionEncoder entries = new(new BlobBuilder());

    /// <summary>The methods that could not be named, such as one that takes a function pointer.</summary>
    public List<MethodBase> Skipped { get; } = [];

    /// <summary>
    /// Counts entries written, not distinct methods: the same method added twice counts twice, and
    /// a skipped one not at all.
    /// </summary>
    public int Count { get; private set; }

    public void Add(MethodBase method)
    {
        // The reference is made before any instruction is written, so a method that cannot be
        // named leaves no half entry in the stream.
        EntityHandle handle;
        try
        {
            handle = Reference(method);
        }
        catch (NotSupportedException)
        {
            Skipped.Add(method);
            return;
        }

        entries.OpCode(ILOpCode.Ldtoken);
        entries.Token(handle);
        entries.OpCode(ILOpCode.Pop);
        // Only the assembly that defines the method is listed here, not those of its type
        // arguments.
        groupAssemblies.Add(method.Module.Assembly.GetName().Name!);
        Count++;
    }

    public void Save(string path)
    {
        entries.OpCode(ILOpCode.Ret);
        var bodies = new MethodBodyStreamEncoder(new BlobBuilder());
        // The signature of a static method that takes nothing and returns nothing, shared by the
        // three methods below.
        var noArguments = new BlobBuilder();
        new BlobEncoder(noArguments).MethodSignature().Parameters(0, returns => returns.Void(), _ => { });

        var module = metadata.GetOrAddString(ProfileName + ".mibc");
        metadata.AddModule(0, module, metadata.GetOrAddGuid(Guid.Empty), default, default);
        metadata.AddAssembly(metadata.GetOrAddString(ProfileName), new Version(1, 0), default, default, default,
            AssemblyHashAlgorithm.None);
        // Metadata requires this type as the first row. Its method list begins at row 1, so the
        // three methods below belong to it.
        metadata.AddTypeDefinition(default, default, metadata.GetOrAddString("<Module>"), default,
            MetadataTokens.FieldDefinitionHandle(1), MetadataTokens.MethodDefinitionHandle(1));

        // Each name is followed by a semicolon: Game and System.Linq give "Game;System.Linq;".
        var group = string.Concat(groupAssemblies.Select(name => name + ";"));
        // A reference ahead to a row that does not exist yet. Rows are numbered in the order of
        // the AddMethod calls, so the method with the entries must stay the third one added.
        var groupMethod = MetadataTokens.MethodDefinitionHandle(3);
        AddMethod("MibcConfig", Code(code =>
        {
            foreach (var (key, value) in (ReadOnlySpan<(string, string)>)
                [("FormatVersion", "1.0"), ("Os", "Linux"), ("Arch", "x64"), ("Runtime", "CoreClr")])
            {
                code.LoadString(metadata.GetOrAddUserString(key));
                code.LoadString(metadata.GetOrAddUserString(value));
                code.OpCode(ILOpCode.Pop);
                code.OpCode(ILOpCode.Pop);
            }
        }));
        // Ties the group's name to the token of the method that holds its entries.
        AddMethod("AssemblyDictionary", Code(code =>
        {
            code.LoadString(metadata.GetOrAddUserString(group));
            code.OpCode(ILOpCode.Ldtoken);
            code.Token(groupMethod);
            code.OpCode(ILOpCode.Pop);
        }));
        // The entries are copied into the body stream here, so anything added to them afterwards
        // would not reach the file.
        AddMethod($"Assemblies_{group}_1", bodies.AddMethodBody(entries, maxStack: 8, default, MethodBodyAttributes.None));

        // The image takes in the metadata and the bodies as they stand, so this must follow the
        // last AddMethod. An existing file at the path is replaced.
        var image = new BlobBuilder();
        new ManagedPEBuilder(new PEHeaderBuilder(imageCharacteristics: Characteristics.Dll | Characteristics.ExecutableImage),
            new MetadataRootBuilder(metadata), bodies.Builder).Serialize(image);
        File.WriteAllBytes(path, image.ToArray());

        // Returns the body's offset in the shared stream, which AddMethod stores in the method's
        // row. The closing return is added here, so callers leave it out.
        int Code(Action<InstructionEncoder> write)
        {
            var code = new InstructionEncoder(new BlobBuilder());
            write(code);
            code.OpCode(ILOpCode.Ret);
            return bodies.AddMethodBody(code, maxStack: 8, default, MethodBodyAttributes.None);
        }

        void AddMethod(string name, int body) => metadata.AddMethodDefinition(MethodAttributes.Public | MethodAttributes.Static,
            MethodImplAttributes.IL, metadata.GetOrAddString(name), metadata.GetOrAddBlob(noArguments), body, default);
    }

    /// <summary>
    /// A reference by which the compiler finds the method: its name and the signature of its definition, on its own exact
    /// type, and the arguments of a generic method beside it.
    /// </summary>
    private EntityHandle Reference(MethodBase method)
    {
        // Leads from an instantiation back to the definition, whose signature is the one to match.
        // For List<int>.Add the parameter is written as the type's parameter 0, not as int, while
        // the parent type below is the exact List<int>.
        var definition = method.Module.ResolveMethod(method.MetadataToken)!;
        var parameters = definition.GetParameters();
        var signature = new BlobBuilder();
        var attributes = (definition.IsStatic ? SignatureAttributes.None : SignatureAttributes.Instance)
            | (definition.IsGenericMethodDefinition ? SignatureAttributes.Generic : SignatureAttributes.None);
        signature.WriteByte(new SignatureHeader(SignatureKind.Method, SignatureCallingConvention.Default, attributes).RawValue);
        // The count of generic parameters may stand in the signature only when the header has the
        // generic flag, and it comes before the count of parameters.
        if (definition.IsGenericMethodDefinition)
            signature.WriteCompressedInteger(definition.GetGenericArguments().Length);
        signature.WriteCompressedInteger(parameters.Length);
        // A constructor is not a MethodInfo and has no return parameter, so void is written for
        // it.
        if (definition is MethodInfo { ReturnParameter: var returned })
            WriteParameter(signature, returned);
        else
            signature.WriteByte((byte)SignatureTypeCode.Void);
        foreach (var parameter in parameters)
            WriteParameter(signature, parameter);

        var reference = metadata.AddMemberReference(
            TypeHandle(method.DeclaringType!), metadata.GetOrAddString(method.Name), metadata.GetOrAddBlob(signature));
        if (!method.IsGenericMethod)
            return reference;

        // For Enumerable.Empty<int> the reference above names the open method with one generic
        // parameter, and this second row supplies int.
        var instantiation = new BlobBuilder();
        var arguments = new BlobEncoder(instantiation).MethodSpecificationSignature(method.GetGenericArguments().Length);
        foreach (var argument in method.GetGenericArguments())
            Encode(arguments.AddArgument(), argument);
        return metadata.AddMethodSpecification(reference, metadata.GetOrAddBlob(instantiation));
    }

    /// <summary>
    /// Writes one parameter or return value in the order that a signature demands: modifiers, then
    /// the by-reference mark, then the type.
    /// </summary>
    private void WriteParameter(BlobBuilder signature, ParameterInfo parameter)
    {
        // Modifiers, such as that of a setter that only initialises, are part of the signature that the definition is found by.
        foreach (var modifier in parameter.GetRequiredCustomModifiers().Reverse())
        {
            signature.WriteByte((byte)SignatureTypeCode.RequiredModifier);
            signature.WriteCompressedInteger(CodedIndex.TypeDefOrRefOrSpec(TypeHandle(modifier)));
        }

        foreach (var modifier in parameter.GetOptionalCustomModifiers().Reverse())
        {
            signature.WriteByte((byte)SignatureTypeCode.OptionalModifier);
            signature.WriteCompressedInteger(CodedIndex.TypeDefOrRefOrSpec(TypeHandle(modifier)));
        }

        var type = parameter.ParameterType;
        // Void has no case in EncodeBuiltIn, so without this step a void return would be written
        // as a reference to a type and not as its code.
        if (type == typeof(void))
        {
            signature.WriteByte((byte)SignatureTypeCode.Void);
            return;
        }

        // The mark is written here and taken off the type, because Encode refuses by-reference
        // types. A ref int becomes the by-reference code followed by the code of int.
        if (type.IsByRef)
        {
            signature.WriteByte((byte)SignatureTypeCode.ByReference);
            type = type.GetElementType()!;
        }

        Encode(new SignatureTypeEncoder(signature), type);
    }

    /// <summary>
    /// Writes a type by calling itself for its parts: List&lt;int[]&gt; becomes an instantiation of
    /// List with one argument, an array, whose element is int. A refusal at any depth climbs to
    /// Add, which then skips the whole method.
    /// </summary>
    private void Encode(SignatureTypeEncoder encoder, Type type)
    {
        if (type.IsGenericParameter)
        {
            // A parameter of the method and one of its type have separate codes, and each is known
            // by its position alone.
            if (type.IsGenericMethodParameter)
                encoder.GenericMethodTypeParameter(type.GenericParameterPosition);
            else
                encoder.GenericTypeParameter(type.GenericParameterPosition);
        }
        else if (type.IsByRef || type.IsFunctionPointer)
            throw new NotSupportedException($"A signature with {type} is not written.");
        else if (type.IsPointer)
            Encode(encoder.Pointer(), type.GetElementType()!);
        else if (type.IsSZArray)
            Encode(encoder.SZArray(), type.GetElementType()!);
        else if (type.IsArray)
        {
            // The element must be written before the shape. For int[,] the shape holds rank 2 and
            // gives no sizes or lower bounds.
            encoder.Array(out var element, out var shape);
            Encode(element, type.GetElementType()!);
            shape.Shape(type.GetArrayRank(), ImmutableArray<int>.Empty, ImmutableArray<int>.Empty);
        }
        else if (!EncodeBuiltIn(encoder, type))
        {
            if (type.IsConstructedGenericType)
            {
                var arguments = type.GetGenericArguments();
                var instantiation = encoder.GenericInstantiation(
                    TypeHandle(type.GetGenericTypeDefinition()), arguments.Length, type.IsValueType);
                foreach (var argument in arguments)
                    Encode(instantiation.AddArgument(), argument);
            }
            else
                encoder.Type(TypeHandle(type), type.IsValueType);
        }
    }

    /// <summary>The types that a signature names by a code of their own. An enumeration is not one of them.</summary>
    private static bool EncodeBuiltIn(SignatureTypeEncoder encoder, Type type)
    {
        // GetTypeCode reports an enumeration's underlying type, so without this check DayOfWeek
        // would be written as a plain int.
        if (type.IsEnum)
            return false;

        // A type with no case here, such as decimal or DateTime, gives null. Nothing has then been
        // written, and the caller can still use the encoder for a reference.
        Action? encode = Type.GetTypeCode(type) switch
        {
            TypeCode.Boolean => encoder.Boolean,
            TypeCode.Char => encoder.Char,
            TypeCode.SByte => encoder.SByte,
            TypeCode.Byte => encoder.Byte,
            TypeCode.Int16 => encoder.Int16,
            TypeCode.UInt16 => encoder.UInt16,
            TypeCode.Int32 => encoder.Int32,
            TypeCode.UInt32 => encoder.UInt32,
            TypeCode.Int64 => encoder.Int64,
            TypeCode.UInt64 => encoder.UInt64,
            TypeCode.Single => encoder.Single,
            TypeCode.Double => encoder.Double,
            TypeCode.String => encoder.String,
            _ when type == typeof(object) => encoder.Object,
            _ when type == typeof(nint) => encoder.IntPtr,
            _ when type == typeof(nuint) => encoder.UIntPtr,
            _ when type == typeof(TypedReference) => () => encoder.Builder.WriteByte((byte)SignatureTypeCode.TypedReference),
            _ => null,
        };
        encode?.Invoke();
        return encode is not null;
    }

    /// <summary>
    /// Gives a type the handle by which other rows and signatures refer to it, made at the first
    /// request and kept.
    /// </summary>
    private EntityHandle TypeHandle(Type type)
    {
        if (types.TryGetValue(type, out var known))
            return known;

        EntityHandle handle;
        // Types built from others, generic parameters and the basic types are described by a
        // signature instead of a name. Encoding List<int> asks for the handle of the open List,
        // which is not constructed and takes the branch below, so the recursion ends.
        if (type.IsConstructedGenericType || type.HasElementType || type.IsGenericParameter || type.IsPrimitive
            || type == typeof(string) || type == typeof(object))
        {
            var shape = new BlobBuilder();
            Encode(new SignatureTypeEncoder(shape), type);
            handle = metadata.AddTypeSpecification(metadata.GetOrAddBlob(shape));
        }
        else
        {
            // A nested type is found through the type around it and carries no namespace:
            // List<T>.Enumerator has the reference to List as its scope and only "Enumerator" as
            // its name.
            var scope = type.IsNested ? TypeHandle(type.DeclaringType!) : AssemblyReference(type);
            var space = type.IsNested || string.IsNullOrEmpty(type.Namespace) ? default : metadata.GetOrAddString(type.Namespace);
            handle = metadata.AddTypeReference(scope, space, metadata.GetOrAddString(type.Name));
        }

        types[type] = handle;
        return handle;
    }

    /// <summary>
    /// The assembly of a type. The compiler knows the type that stands for any class in shared code by an assembly of its own.
    /// </summary>
    private AssemblyReferenceHandle AssemblyReference(Type type)
    {
        var name = type.FullName == "System.__Canon" ? "System.Private.Canon" : type.Assembly.GetName().Name!;
        if (!assemblies.TryGetValue(name, out var handle))
        {
            // The reference carries the name alone, with a zero version and no culture or key.
            handle = metadata.AddAssemblyReference(metadata.GetOrAddString(name), new Version(0, 0, 0, 0), default, default,
                default, default);
            assemblies[name] = handle;
        }

        return handle;
    }
}
