/*
 * Reads the assembly's metadata and instructions with Mono.Cecil and reduces them to distinct
 * pairs of outermost types. For each type, a local function takes every reference found, unwraps
 * it, drops those from other assemblies and records the rest. LayerTests then judges the pairs by
 * their namespaces.
 */
using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Touchline.Tests.Architecture;

/// <summary>
/// Every reference from one of the game's types to another, read from the compiled assembly: base types,
/// interfaces, fields, signatures, locals and the operands of every instruction. A nested or compiler-made type
/// (a lambda's closure, an iterator) counts as the type it was written in.
/// </summary>
public static class TypeReferences
{
    /// <summary>
    /// Value equality of the record struct lets the HashSet collapse repeated uses of one type by
    /// another into a single entry.
    /// </summary>
    public readonly record struct Reference(string from, string fromNamespace, string to, string toNamespace);

    public static IReadOnlyList<Reference> In(string assemblyPath)
    {
        using var assembly = AssemblyDefinition.ReadAssembly(assemblyPath);
        var module = assembly.MainModule;
        var found = new HashSet<Reference>();
        foreach (var type in module.GetTypes())
        {
            // GetTypes also yields nested types, so a closure's references are booked under the
            // type that encloses it.
            var from = Outermost(type);
            void Add(TypeReference? reference)
            {
                switch (reference)
                {
                    case null:
                        return;
                    // Must precede the TypeSpecification case, its base class, or the type
                    // arguments would be lost. List<CupStyleMatch> adds CupStyleMatch, then List,
                    // which the scope check below drops.
                    case GenericInstanceType generic:
                        foreach (var argument in generic.GenericArguments) Add(argument);
                        Add(generic.ElementType);
                        return;
                    // Arrays, by-reference types and the like are peeled one wrapper per call
                    // until a plain type is left.
                    case TypeSpecification wrapped:
                        Add(wrapped.ElementType);
                        return;
                    case GenericParameter:
                        return;
                }
                if (reference.Scope != module && reference.Scope.Name != module.Name) return;
                var to = Outermost(reference);
                // Comparing outermost names leaves out a type's use of itself and of its own
                // nested types.
                if (to.FullName != from.FullName) found.Add(new Reference(from.FullName, from.Namespace, to.FullName, to.Namespace));
            }

            Add(type.BaseType);
            foreach (var implemented in type.Interfaces) Add(implemented.InterfaceType);
            foreach (var field in type.Fields) Add(field.FieldType);
            foreach (var property in type.Properties) Add(property.PropertyType);
            foreach (var method in type.Methods)
            {
                Add(method.ReturnType);
                foreach (var parameter in method.Parameters) Add(parameter.ParameterType);
                // Abstract and interface methods have a signature but no instructions or locals to
                // read.
                if (!method.HasBody) continue;
                foreach (var variable in method.Body.Variables) Add(variable.VariableType);
                foreach (var instruction in method.Body.Instructions)
                {
                    switch (instruction.Operand)
                    {
                        case TypeReference operand:
                            Add(operand);
                            break;
                        case MethodReference called:
                            Add(called.DeclaringType);
                            Add(called.ReturnType);
                            foreach (var parameter in called.Parameters) Add(parameter.ParameterType);
                            break;
                        case FieldReference field:
                            Add(field.DeclaringType);
                            Add(field.FieldType);
                            break;
                    }
                }
            }
        }
        return [.. found];
    }

    /// <summary>
    /// Metadata gives a nested type an empty namespace, so the namespace too has to come from the
    /// outermost type.
    /// </summary>
    private static TypeReference Outermost(TypeReference type)
    {
        while (type.DeclaringType != null) type = type.DeclaringType;
        return type;
    }
}
