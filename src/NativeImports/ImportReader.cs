using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using SoapWorkshop.Engine.Hosting;

namespace SoapWorkshop.NativeImports;

/// <summary>
/// Lists an assembly's native imports from its metadata, as the runtime sees them (whatever the sources say, and
/// also in a trimmed or ahead-of-time compiled package), with the systems each one's code is kept to: the nearest
/// of its method, its type and the types around it, and its assembly that names any.
/// </summary>
public static class ImportReader
{
    private const string PlatformAttribute = "System.Runtime.Versioning.SupportedOSPlatformAttribute";

    public static IReadOnlyList<NativeImport> Read(string path)
    {
        using var pe = new PEReader(File.OpenRead(path));
        var md = pe.GetMetadataReader();
        var assembly = md.GetAssemblyDefinition();
        var name = md.GetString(assembly.Name);
        var assemblyKept = KeptTo(md, assembly.GetCustomAttributes());
        var imports = new List<NativeImport>();
        foreach (var typeHandle in md.TypeDefinitions)
        {
            var type = md.GetTypeDefinition(typeHandle);
            foreach (var methodHandle in type.GetMethods())
            {
                var method = md.GetMethodDefinition(methodHandle);
                if ((method.Attributes & MethodAttributes.PinvokeImpl) == 0) continue;
                var import = method.GetImport();
                var kept = KeptTo(md, method.GetCustomAttributes()) is { Count: > 0 } own ? own : TypeKeptTo(md, typeHandle) ?? assemblyKept;
                var library = md.GetString(md.GetModuleReference(import.Module).Name);
                imports.Add(new NativeImport(name, $"{TypeName(md, typeHandle)}.{md.GetString(method.Name)}", library, md.GetString(import.Name), kept));
            }
        }
        return imports;
    }

    private static IReadOnlyList<string>? TypeKeptTo(MetadataReader md, TypeDefinitionHandle handle)
    {
        for (var type = md.GetTypeDefinition(handle); ; type = md.GetTypeDefinition(type.GetDeclaringType()))
        {
            if (KeptTo(md, type.GetCustomAttributes()) is { Count: > 0 } kept) return kept;
            if (type.GetDeclaringType().IsNil) return null;
        }
    }

    private static string TypeName(MetadataReader md, TypeDefinitionHandle handle)
    {
        var type = md.GetTypeDefinition(handle);
        var name = md.GetString(type.Name);
        return type.GetDeclaringType().IsNil ? name : $"{TypeName(md, type.GetDeclaringType())}.{name}";
    }

    /// <summary>The systems named by the platform attributes among <paramref name="attributes"/>, as the table names them.</summary>
    private static List<string> KeptTo(MetadataReader md, CustomAttributeHandleCollection attributes)
    {
        var systems = new List<string>();
        foreach (var handle in attributes)
        {
            var attribute = md.GetCustomAttribute(handle);
            if (attribute.Constructor.Kind != HandleKind.MemberReference) continue;
            var parent = md.GetMemberReference((MemberReferenceHandle)attribute.Constructor).Parent;
            if (parent.Kind != HandleKind.TypeReference) continue;
            var type = md.GetTypeReference((TypeReferenceHandle)parent);
            if ($"{md.GetString(type.Namespace)}.{md.GetString(type.Name)}" != PlatformAttribute) continue;
            var value = md.GetBlobReader(attribute.Value);
            value.ReadUInt16();
            systems.Add(SystemOf(value.ReadSerializedString() ?? ""));
        }
        return systems;
    }

    // "linux", "macOS13.0", "osx": the letters before any version, with the analyzer's other name for macOS.
    private static string SystemOf(string platform)
    {
        var letters = new string(platform.TakeWhile(char.IsLetter).ToArray()).ToLowerInvariant();
        return letters == "osx" ? NativeLibraries.MacOs : letters;
    }
}
