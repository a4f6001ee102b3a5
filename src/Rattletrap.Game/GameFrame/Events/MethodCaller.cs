using System.Reflection;
using Binder = Rattletrap.Host.Resources.Binder;

namespace Rattletrap.Game.GameFrame;

/// <summary>The method that a button calls, written in content as component, method and arguments: <c>GameManager.LoadMainMenu true</c>.</summary>
/// <remarks>
/// The call goes to the nearest such component at or above the button, or else to the first in the scene,
/// unless a path names its object: <c>../Quit:Dialog.Open</c>.
/// </remarks>
public sealed class MethodCaller : ISelfReading, IChecked
{
    /// <summary>One argument of the method.</summary>
    public sealed class Parameter : ActionParameter;

    public SceneObject? m_targetObject;
    public string m_targetComponent = "";
    public string m_methodToInvoke = "";
    public List<Parameter> m_parameters = [];

    SceneObject? m_button;
    Component? m_component;
    MethodInfo? m_methodInfo;
    object?[] m_callParameters = [];

    public SceneObject? TargetObject => m_targetObject;

    public string TargetComponent => m_targetComponent;

    public string MethodToInvoke => m_methodToInvoke;

    Type? ComponentType => m_component?.GetType() ?? TypeCatalogue.Find(m_targetComponent, typeof(Component));

    /// <summary>Null while the component or the method is not found.</summary>
    ParameterInfo[]? Signature => ComponentType?.GetMethod(m_methodToInvoke)?.GetParameters();

    /// <summary>The stored arguments, matched to the method's parameters; they are left alone while the method is not found.</summary>
    List<Parameter> RefreshedParameters => Signature is { } signature ? ActionParameter.Refresh(m_parameters, signature) : [];

    /// <summary>Aims the action at another method. Stored arguments that the values do not replace are kept, by position.</summary>
    public void SetMethod(Component component, string method, params object[] values)
    {
        (m_targetObject, m_targetComponent, m_methodToInvoke) = (component.Owner, component.GetType().Name, method);
        m_component = component;
        SetParameters(values);
    }

    public void SetParameter(object value) => SetParameters([value]);

    /// <summary>A value of another type than its parameter is ignored.</summary>
    public void SetParameters(object[] values)
    {
        _ = RefreshedParameters;
        for (int i = 0; i < values.Length; i++)
            m_parameters[i].SetValue(values[i]);
        PrepareCall();
    }

    public T GetParameter<T>(int index)
    {
        if (RefreshedParameters.ElementAtOrDefault(index) is not { } parameter || parameter.type != typeof(T))
            throw new InvalidOperationException($"MethodCaller: invalid parameter index {index} for {m_methodToInvoke}");
        return (T)(parameter.As(typeof(T)) ?? throw new NotSupportedException("MethodCaller.GetParameter: type not implemented"));
    }

    /// <summary>Finds the method and fixes its arguments.</summary>
    /// <param name="button">Where the search begins when no target object is set; it is remembered.</param>
    public void PrepareCall(SceneObject? button = null)
    {
        m_button = button ?? m_button;
        m_component = m_methodToInvoke.Length > 0 ? FindComponent() : null;
        m_methodInfo = m_component?.GetType().GetMethod(m_methodToInvoke);
        if (m_methodInfo is not null)
            m_callParameters = CreateParameterObjects();
    }

    /// <summary>Does nothing when the names lead nowhere.</summary>
    public void Call()
    {
        if (m_methodInfo is null || !m_component.Exists())
            PrepareCall();
        m_methodInfo?.Invoke(m_component, BindingFlags.DoNotWrapExceptions, null, m_callParameters, null);
    }

    public void Read(Node node, Binder binder)
    {
        (string name, m_parameters) = ActionParameter.Split<Parameter>(node.AsText());
        if (name.Split(':') is [var path, var rest])
            (m_targetObject, name) = (binder.Read<SceneObject>(new TextNode(node.Place, path)), rest);
        if (name.Split('.') is not [var component, var method])
            throw node.Error("a call is written as Component.Method and its arguments");
        (m_targetComponent, m_methodToInvoke) = (component, method);
    }

    public void Check(Checkup checkup)
    {
        if (m_methodToInvoke.Length > 0 && FindProblem() is { } problem)
            checkup.Fail(nameof(m_methodToInvoke), problem);
    }

    object?[] CreateParameterObjects() => ActionParameter.CreateParameterObjects(ActionParameter.Refresh(m_parameters, m_methodInfo!.GetParameters()));

    Component? FindComponent()
    {
        if (m_targetObject is not null)
            return m_targetObject.IfExists()?.Get(m_targetComponent);
        for (SceneObject? above = m_button; above is not null; above = above.Parent)
        {
            if (above.Get(m_targetComponent) is { } near)
                return near;
        }
        return TypeCatalogue.Find(m_targetComponent, typeof(Component)) is { } type ? Scene.FindAll<Component>().Find(type.IsInstanceOfType) : null;
    }

    string? FindProblem()
    {
        if (ComponentType is not { } type)
            return $"there is no component '{m_targetComponent}'";
        if (m_targetObject is not null && m_targetObject.Get(m_targetComponent) is null)
            return $"{m_targetObject} has no {m_targetComponent}";
        return type.GetMethods().Where(method => method.Name == m_methodToInvoke).ToArray() switch
        {
            [] => $"{type.Name} has no public method '{m_methodToInvoke}'",
            [var method] => ActionParameter.Mismatch(m_parameters, method.GetParameters()) is { } mismatch ? $"{method.Name} {mismatch}" : null,
            _ => $"{type.Name} has several methods named '{m_methodToInvoke}'",
        };
    }
}
