/*
 * Exposes privacy state and fetches the terms and policy address through a callback.
 */
using System;

namespace Modules.Privacy;

/// <summary>The consent and privacy manager.</summary>
public interface IPrivacyManager
{
    bool IsPrivacyButtonAvailable { get; }

    bool WasPersonalDataDeleted { get; set; }

    void GetTermsAndPolicyURI(Action<bool, string> callback);
}
