namespace Engine;

/// <summary>Sends one pair's contact call to the behaviours of both its sides, as trigger or collision calls.</summary>
internal interface IContactCalls<in TPair>
{
    void Send(TPair pair, bool trigger, ContactPhase phase);
}
