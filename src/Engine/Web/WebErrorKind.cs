namespace Engine.Web;

public enum WebErrorKind
{
    None,
    /// <summary>The server was not reached or stopped answering: bad address, refused, dropped, timed out.</summary>
    Connection,
    /// <summary>The server answered with a status outside 2xx, or with something that is not HTTP.</summary>
    Protocol,
    /// <summary>The answer came but cannot be used: a body over the size cap, or not the expected JSON.</summary>
    Data,
}
