using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using Microsoft.Extensions.DependencyInjection;

namespace Arcspire.Engine.Scenes;

/// <summary>
/// Resolves a component's own <c>Inject(...)</c> and <c>Construct(...)</c> methods (and <c>Inject</c>-named ones such as
/// <c>InjectSignalBus</c>) from a scene's services. Each component type is inspected once and gets a compiled invoker
/// that calls those methods, base class first, with every
/// parameter taken from the provider: a parameter marked <see cref="FromKeyedServicesAttribute"/> comes from the keyed
/// service, a parameter with a default value is optional (the default when the provider has none), any other parameter
/// is required and its absence throws naming the component and the missing service.
/// </summary>
internal static class ComponentInjector
{
    private static readonly ConcurrentDictionary<Type, Action<Component, IServiceProvider>?> Invokers = new();

    private static readonly MethodInfo ResolveMethod =
        typeof(ComponentInjector).GetMethod(nameof(Resolve), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>Resolves <paramref name="component"/> once: later calls for the same component do nothing.</summary>
    public static void Inject(Component component, IServiceProvider services)
    {
        if (component.Injected)
        {
            return;
        }

        component.Injected = true;
        Invokers.GetOrAdd(component.GetType(), Compile)?.Invoke(component, services);
    }

    /// <summary>Whether <paramref name="component"/>'s type declares anything to resolve.</summary>
    public static bool TakesServices(Component component) => Invokers.GetOrAdd(component.GetType(), Compile) is not null;

    /// <summary>
    /// Resolves every component of <paramref name="obj"/> and its children, active or not; a component already awake
    /// woke without the engine's services (its owner gave them by hand) and is left alone.
    /// </summary>
    public static void InjectTree(SceneObject obj, IServiceProvider services)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (!components[i].Awoken)
            {
                Inject(components[i], services);
            }
        }

        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            InjectTree(children[i].SceneObject, services);
        }
    }

    private static Action<Component, IServiceProvider>? Compile(Type type)
    {
        var methods = FindMethods(type);
        if (methods.Count == 0)
        {
            return null;
        }

        var component = Expression.Parameter(typeof(Component), "component");
        var services = Expression.Parameter(typeof(IServiceProvider), "services");
        var typed = Expression.Convert(component, type);
        var calls = new List<Expression>(methods.Count);
        foreach (var method in methods)
        {
            var owner = $"{type.Name}.{method.Name}";
            var arguments = method.GetParameters().Select(p => Argument(p, services, owner));
            calls.Add(Expression.Call(typed, method, arguments));
        }

        return Expression.Lambda<Action<Component, IServiceProvider>>(Expression.Block(calls), component, services).Compile();
    }

    // Base class first; an override is called through the declaration it overrides, once.
    private static List<MethodInfo> FindMethods(Type type)
    {
        var chain = new Stack<Type>();
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            chain.Push(t);
        }

        var found = new List<MethodInfo>();
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        while (chain.Count > 0)
        {
            foreach (var method in chain.Pop().GetMethods(Flags))
            {
                if ((method.Name == "Construct" || method.Name.StartsWith("Inject", StringComparison.Ordinal))
                    && method.ReturnType == typeof(void)
                    && !method.IsGenericMethodDefinition
                    && method.GetBaseDefinition() == method)
                {
                    found.Add(method);
                }
            }
        }

        return found;
    }

    private static UnaryExpression Argument(ParameterInfo parameter, ParameterExpression services, string owner)
    {
        var key = parameter.GetCustomAttribute<FromKeyedServicesAttribute>()?.Key;
        var optional = parameter.HasDefaultValue;
        var resolved = Expression.Call(
            ResolveMethod,
            services,
            Expression.Constant(parameter.ParameterType, typeof(Type)),
            Expression.Constant(key, typeof(object)),
            Expression.Constant(optional ? parameter.DefaultValue : null, typeof(object)),
            Expression.Constant(optional),
            Expression.Constant(owner));
        return Expression.Convert(resolved, parameter.ParameterType);
    }

    private static object? Resolve(IServiceProvider services, Type type, object? key, object? fallback, bool optional, string owner)
    {
        object? service;
        if (key is null)
        {
            service = services.GetService(type);
        }
        else if (services is IKeyedServiceProvider keyed)
        {
            service = keyed.GetKeyedService(type, key);
        }
        else
        {
            throw new InvalidOperationException($"{owner} asks for the keyed service {type.Name} \"{key}\", but the scene's services take no keys.");
        }

        if (service is not null)
        {
            return service;
        }

        return optional
            ? fallback
            : throw new InvalidOperationException(key is null
                ? $"{owner} needs a {type.Name}, which the scene's services do not provide."
                : $"{owner} needs the {type.Name} \"{key}\", which the scene's services do not provide.");
    }
}
