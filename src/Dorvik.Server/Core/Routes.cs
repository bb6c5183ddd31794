/*
 * Builds the lookup from a request's path and Type to the method that answers it, by reflection
 * over the types it is given. The constructor gathers table SQL and passes each method marked as
 * an operation to the first Add, which checks it and wraps it in a Route; the second Add files
 * that under its paths. Mistakes go into Problems instead of throwing, so the remaining
 * declarations still load.
 */
using System.Reflection;

namespace Dorvik.Server;

internal sealed record Route(Operation Operation, OperationAttribute Checks, Func<Call, object> Answer);

/// <summary>Every operation and table that the script classes declare.</summary>
internal sealed class Routes
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly Dictionary<(string Path, string? Type), Route> routes = [];

    public Routes(IEnumerable<Type> classes)
    {
        foreach (var type in classes)
        {
            Tables.AddRange(type.GetCustomAttributes<TableAttribute>().Select(table => table.Sql));
            // Instance methods are scanned too, so that an operation lacking "static" is reported
            // by Add instead of being passed over.
            foreach (var method in type.GetMethods(Statics | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            {
                if (method.GetCustomAttribute<OperationAttribute>() is not { } checks)
                    continue;
                foreach (var name in checks.Names.DefaultIfEmpty(method.Name))
                    Add(type, method, name, checks);
            }
        }
    }

    public static Routes All { get; } = new(typeof(Routes).Assembly.GetTypes());

    public List<string> Tables { get; } = [];

    /// <summary>Mistakes in the declarations. They spoil only their own operation, and a test lists them.</summary>
    public List<string> Problems { get; } = [];

    /// <summary>
    /// A route filed under both its script's paths is listed once.
    /// </summary>
    public IEnumerable<Route> Declared => routes.Values.Distinct();

    /// <summary>
    /// The exact type wins, then a route without a type at the same path, then one for the folder:
    /// "/a/b" falls back to "/a/".
    /// </summary>
    public Route? Find(string path, string? type) =>
        routes.GetValueOrDefault((path, type))
        ?? routes.GetValueOrDefault((path, null))
        ?? routes.GetValueOrDefault((path[..(path.LastIndexOf('/') + 1)], null));

    private void Add(Type script, MethodInfo method, string name, OperationAttribute checks)
    {
        var where = $"{script.Name}.{method.Name}";
        // The field may hold one Operation or an array of them, and one method then answers them
        // all.
        var operations = script
            .GetCustomAttributes<ScriptAttribute>()
            .Select(attribute => attribute.Requests.GetField(name, Statics)?.GetValue(null))
            .SelectMany(value => value is Operation one ? [one] : value as Operation[] ?? [])
            .ToList();
        if (operations.Count == 0)
        {
            Problems.Add($"{where}: no class named by [Script] has an Operation field called {name}.");
            return;
        }
        if (!method.IsStatic || method.GetParameters() is not [var only] || only.ParameterType != typeof(Call))
        {
            Problems.Add($"{where} must be static and take a Call.");
            return;
        }

        foreach (var operation in operations)
        {
            // This mistake is only noted: the route is still added.
            if (checks.Once && !SignedSaves.Signs(operation))
                Problems.Add($"{where}: {operation} signs no numbers of its own to tell a save sent again by.");
            Add(new Route(operation, checks, Answer), where);
        }

        // Exceptions reach the caller as thrown, not inside a TargetInvocationException; a method
        // that returns nothing or null answers Words.Ok.
        object Answer(Call call) =>
            method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [call], null) ?? Words.Ok;
    }

    private void Add(Route route, string where)
    {
        var operation = route.Operation;
        foreach (var path in new[] { operation.Script.Path, operation.Script.DragPath }.OfType<string>())
        {
            // The first route to claim a key keeps it.
            if (!routes.TryAdd((path, operation.Type), route))
                Problems.Add($"{where}: {path}?Type={operation.Type} is answered twice.");
        }
    }
}
