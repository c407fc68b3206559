namespace Engine.Assets;

/// <summary>
/// An engine component that settles itself once a template copy has carried every authored field of the copy over
/// (the copy is still asleep: no hook has run). Components are finished in scene order, parents first.
/// </summary>
internal interface ICopyFinisher
{
    void FinishCopy();
}
