namespace Shellbrook.Game;

/// <summary>The publisher's account object, as its account service hands it over.</summary>
public sealed class JavaUser
{
    readonly string uid, name, nick;

    public JavaUser(string uid, string name, string nick) { this.uid = uid; this.name = name; this.nick = nick; }

    public string getUid() => uid;
    public string getName() => name;
    public string getNick() => nick;
}
