/*
 * Tracks one asynchronous operation from Start to its answer. Start clears the error, lets the
 * subclass send through _StartRequest and marks the request active; later Succeed or Fail marks it
 * finished and raises the matching event. The state setter keeps s_active in step, which matters
 * because the instance token holds its target only weakly. Both finishing events come after the
 * change of state, so their handlers may call Start again.
 */
namespace Rattletrap.Game.Online;

/// <summary>One operation on an actor. It is started, answered later, and can then be started again.</summary>
public abstract class NimbraActorRequest
{
    public enum RequestType { UndefinedRequest, MessageFetchRequest, MessageAskRequest, MessageTellRequest, CreateActorRequest, DeleteActorRequest, QueryActorRequest }

    public enum RequestState { RequestInactive, RequestActive, RequestFinished }

    public delegate void ErrorHandler(NimbraActorRequest sender, NimbraActorProxy.Error theError);
    public delegate void StateChangedHandler(NimbraActorRequest sender, RequestState newState);
    public delegate void RequestFinishedHandler(NimbraActorRequest sender);

    /// <summary>Keeps requests alive until their answers, even when their callers have let go of them.</summary>
    static readonly HashSet<NimbraActorRequest> s_active = [];
    /// <summary>
    /// Shared by all subclasses, so callbacks are registered once per RequestType and not once per
    /// instance.
    /// </summary>
    static readonly HashSet<RequestType> s_registeredKinds = [];

    readonly NimbraActorProxy m_actor;
    readonly RequestType m_requestType;
    readonly Token m_thisInstanceHandle;
    RequestState m_state;
    NimbraActorProxy.Error m_error;

    protected NimbraActorRequest(NimbraActorProxy actor, RequestType type)
    {
        (m_actor, m_requestType, m_thisInstanceHandle) = (actor, type, Tokens.Watch(this));
        // RegisterCallbacks runs before the subclass's constructor body, so an override cannot
        // rely on anything which that body sets.
        if (s_registeredKinds.Add(type))
            RegisterCallbacks();
    }

    public event ErrorHandler? FinishedWithError;
    public event StateChangedHandler? StateChanged;
    public event RequestFinishedHandler? Finished;

    public NimbraActorProxy Actor => m_actor;

    public RequestType Type => m_requestType;

    public Token InstanceHandle => m_thisInstanceHandle;

    public NimbraActorProxy.Error Error => m_error;

    public RequestState State
    {
        get => m_state;
        set
        {
            if (m_state == value)
                return;
            // Stored before IsActive is read, since IsActive looks at this field to choose between
            // adding and removing.
            m_state = value;
            _ = IsActive ? s_active.Add(this) : s_active.Remove(this);
            StateChanged?.Invoke(this, value);
        }
    }

    public bool IsActive => State == RequestState.RequestActive;

    public bool HasFinished => State == RequestState.RequestFinished;

    /// <summary>Sends the request; false while an earlier start still waits for its answer.</summary>
    public bool Start()
    {
        if (IsActive)
            m_error = NimbraActorProxy.Error.RequestAlreadyStartedError;
        if (State is not (RequestState.RequestInactive or RequestState.RequestFinished))
            return false;
        m_error = NimbraActorProxy.Error.NoError;
        _StartRequest();
        State = RequestState.RequestActive;
        return true;
    }

    protected abstract void _StartRequest();

    /// <summary>Called for the first request of each kind.</summary>
    protected virtual void RegisterCallbacks() { }

    /// <summary>
    /// For callbacks that hold only the token; a request that has been collected is skipped.
    /// </summary>
    protected static void Fail(Token request, NimbraActorProxy.Error error) => Tokens.Visit<NimbraActorRequest>(request, failed => failed.Fail(error));

    protected void Succeed()
    {
        State = RequestState.RequestFinished;
        m_error = NimbraActorProxy.Error.NoError;
        Finished?.Invoke(this);
    }

    protected void Fail(NimbraActorProxy.Error error)
    {
        // Set before the state, so that StateChanged handlers already see the error. The event
        // gets the parameter, which stays right even if such a handler has restarted the request
        // and cleared the field.
        m_error = error;
        State = RequestState.RequestFinished;
        FinishedWithError?.Invoke(this, error);
    }
}
